using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Text;

/// <summary>A character's advance, in ems, and its distance field, placed in texels from the pen with y up.</summary>
internal sealed class Glyph
{
    private byte[]? texels;

    public float Advance { get; init; }

    public int Left { get; init; }

    public int Top { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public required byte[] PackedField { get; init; }

    /// <summary>From -1 far outside to 1 deep inside, at a point measured from the field's top left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Depth(float x, float y)
    {
        byte[] field = texels ??= Unpack();
        x = Math.Clamp(x - 0.5f, 0, Width - 1.001f);
        y = Math.Clamp(y - 0.5f, 0, Height - 1.001f);
        int at = (int)y * Width + (int)x;
        float upper = float.Lerp(field[at], field[at + 1], x - (int)x);
        float lower = float.Lerp(field[at + Width], field[at + Width + 1], x - (int)x);
        return float.Lerp(upper, lower, y - (int)y) / 127.5f - 1;
    }

    /// <summary>Unpacks the field now rather than when it is first read.</summary>
    public void ReadAhead() => texels ??= Unpack();

    private byte[] Unpack()
    {
        byte[] field = new byte[Width * Height];
        using var stream = new DeflateStream(new MemoryStream(PackedField), CompressionMode.Decompress);
        stream.ReadExactly(field);
        return field;
    }
}
