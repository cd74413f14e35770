namespace Quillbrook.Platform.Text;

/// <summary>A font as the Baker writes it.</summary>
internal sealed class FontFile
{
    public FontFile(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        TexelsPerEm = reader.ReadSingle();
        Spread = reader.ReadSingle();
        CapHeight = reader.ReadSingle();
        for (int count = reader.ReadInt32(); count > 0; count--)
        {
            Glyphs[(char)reader.ReadUInt16()] = new Glyph
            {
                Advance = reader.ReadSingle(),
                Left = reader.ReadInt16(),
                Top = reader.ReadInt16(),
                Width = reader.ReadInt16(),
                Height = reader.ReadInt16(),
                PackedField = reader.ReadBytes(reader.ReadInt32()),
            };
        }

        for (int count = reader.ReadInt32(); count > 0; count--)
        {
            Kerning[reader.ReadInt32()] = reader.ReadSingle();
        }
    }

    public float TexelsPerEm { get; }

    /// <summary>In texels: a field's 0 is this far outside the glyph's edge, and its 255 this far inside.</summary>
    public float Spread { get; }

    /// <summary>In ems.</summary>
    public float CapHeight { get; }

    public Dictionary<char, Glyph> Glyphs { get; } = [];

    /// <summary>Ems added between two characters; the key has the left one in its high half.</summary>
    public Dictionary<int, float> Kerning { get; } = [];
}
