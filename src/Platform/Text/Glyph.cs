namespace Quillbrook.Platform.Text;

/// <summary>A character's advance, in ems, and its deflated distance field, placed in texels from the pen, y up.</summary>
internal sealed class Glyph
{
    public float Advance { get; init; }

    public int Left { get; init; }

    public int Top { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public required byte[] PackedField { get; init; }
}
