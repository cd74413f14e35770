/*
 * Finds kerning by shaping each ordered pair with HarfBuzz and comparing the left glyph's advance
 * with its advance alone. One buffer serves all pairs, so it is cleared before each.
 */
using HarfBuzzSharp;

namespace Quillbrook.Baker.Fonts;

internal static class Kerning
{
    /// <summary>The pairs whose spacing differs from the left character's own advance, and by how many ems.</summary>
    public static List<(char Left, char Right, float Ems)> Measure(byte[] fontFile, char[] characters)
    {
        using var data = SKData.CreateCopy(fontFile);
        // The blob reads the memory of data without copying it, so data must outlive it; disposal
        // in reverse order sees to that.
        using var blob = new Blob(data.Data, fontFile.Length, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        var pairs = new List<(char, char, float)>();
        foreach (char left in characters)
        {
            foreach (char right in characters)
            {
                buffer.ClearContents();
                buffer.AddUtf16($"{left}{right}");
                buffer.GuessSegmentProperties();
                font.Shape(buffer);
                int change = buffer.GlyphPositions[0].XAdvance - font.GetHorizontalGlyphAdvance(buffer.GlyphInfos[0].Codepoint);
                // A pair that merges into one glyph has no spacing of its own. In a face of 2048
                // units, a change of -82 gives about -0.04 ems.
                if (buffer.Length == 2 && change != 0)
                {
                    pairs.Add((left, right, (float)change / face.UnitsPerEm));
                }
            }
        }

        return pairs;
    }
}
