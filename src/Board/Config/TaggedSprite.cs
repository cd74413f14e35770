namespace Quillbrook.Board.Config;

/// <summary>A picture that a view picks by a number, such as the lives left.</summary>
public sealed class TaggedSprite
{
    public int Tag;
    public Sprite? Sprite;
}
