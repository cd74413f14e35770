namespace Quillbrook.Platform.Animation;

/// <summary>A component that shows a sprite, which clips can therefore change.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
