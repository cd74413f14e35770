/*
 * Packs the two weights and the licence into the output folder, passing each weight through the
 * cache under its file name. A font file is a bare run of binary values: scale, spread and cap
 * height, then a counted list of glyphs, then a counted list of kerning pairs. Nothing in it
 * labels a field, so a reader must take the values in exactly the order and widths that BakeWeight
 * and WriteGlyph use.
 */
using System.IO.Compression;

namespace Quillbrook.Baker.Fonts;

/// <summary>Bakes each weight into metrics, kerning and a distance field for every glyph.</summary>
internal static class FontBaker
{
    private const float TexelsPerEm = 80;

    /// <summary>
    /// Kerning shapes each ordered pair of these, 168 × 168 = 28,224 per weight, so a longer list
    /// costs time by its square.
    /// </summary>
    private static readonly char[] Kerned = [.. Span(' ', '~'), .. Span('А', 'я'), .. "Ёё«»—’“”…"];

    private static readonly char[] Characters =
    [
        .. Span(' ', '~'), .. Span('¡', 'ÿ'), .. Span('Ѐ', 'џ'), .. Span('‐', '…'), .. "ҐґŒœ‰′″‹›€₽№™−∞≈≠≤≥←↑→↓",
    ];

    public static void Bake(OutputFolder output, Cache cache)
    {
        output.Write("fonts/Regular.font", cache.Get(Typefaces.RegularFile, () => BakeWeight(Typefaces.RegularFile)));
        output.Write("fonts/Heavy.font", cache.Get(Typefaces.HeavyFile, () => BakeWeight(Typefaces.HeavyFile)));
        output.Write("fonts/Roboto-licence.txt", Typefaces.Bytes(Typefaces.LicenceFile));
    }

    private static IEnumerable<char> Span(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);

    private static byte[] BakeWeight(string file)
    {
        using var typeface = Typefaces.Load(file);
        using var font = new SKFont(typeface, TexelsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(TexelsPerEm);
        writer.Write((float)DistanceField.Spread);
        writer.Write(font.Metrics.CapHeight / TexelsPerEm);

        // Filtered before the count is written, so that the count matches the glyph records that
        // follow.
        char[] present = [.. Characters.Where(character => font.ContainsGlyph(character))];
        writer.Write(present.Length);
        foreach (char character in present)
        {
            WriteGlyph(writer, font, character);
        }

        var pairs = Kerning.Measure(Typefaces.Bytes(file), Kerned);
        writer.Write(pairs.Count);
        foreach (var (left, right, ems) in pairs)
        {
            // The left character fills the high 16 bits: "AV" is 65 << 16 | 86 = 4259926.
            writer.Write(left << 16 | right);
            writer.Write(ems);
        }

        return bytes.ToArray();
    }

    private static void WriteGlyph(BinaryWriter writer, SKFont font, char character)
    {
        using var outline = font.GetGlyphPath(font.GetGlyph(character));
        var field = new DistanceField(outline);
        var packed = new MemoryStream();
        // Closing the packer writes out its last block, so this must end before the packed bytes
        // are read.
        using (var packer = new DeflateStream(packed, CompressionLevel.Optimal))
        {
            packer.Write(field.Texels);
        }

        writer.Write((ushort)character);
        writer.Write(font.MeasureText(character.ToString()) / TexelsPerEm);
        writer.Write((short)field.Bounds.Left);
        // Skia's y axis points down, so a top of -60 is written as 60 texels above the baseline.
        writer.Write((short)-field.Bounds.Top);
        writer.Write((short)field.Bounds.Width);
        writer.Write((short)field.Bounds.Height);
        writer.Write(packed.ToArray().Length);
        writer.Write(packed.ToArray());
    }
}
