namespace Quillbrook.Platform.Tweening;

/// <summary>A component with a colour, which tweens and clips can therefore tint and fade.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
