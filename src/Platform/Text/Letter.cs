namespace Quillbrook.Platform.Text;

/// <summary>One character or inline sprite of a text, with the style that the tags gave it. Lengths are in ems.</summary>
internal struct Letter
{
    public char Character;
    public Font Font;
    public Glyph? Glyph;
    public Sprite? Sprite;
    public bool TintsSprite;
    public bool IsStruck;
    public Color? Color;
    public float Advance;

    /// <summary>From the start of its line.</summary>
    public float X;

    public readonly bool IsBlank => Character is ' ' or '\t' or '\n' or '\r';
}
