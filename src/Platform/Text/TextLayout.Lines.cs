using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Text;

public sealed partial class TextLayout
{
    private const float ShrinkStep = 0.96f;

    // In ems. A rectangle made from a measured size must hold its text in spite of rounding.
    private const float Slack = 0.01f;

    private readonly List<Line> lines = [];
    private float fittedSize;
    private bool splitsWord;

    /// <summary>The size in use, after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            Fit();
            return fittedSize;
        }
    }

    /// <summary>The width of the longest line and the height of all lines, as they are drawn.</summary>
    public Vector2 Extent => FittedSize * ExtentInEms;

    public float LineHeight => FittedSize * LineSpacing;

    /// <summary>Whether the text sticks out of its rectangle or had to split a word.</summary>
    public bool Overflows => !Fits(FittedSize);

    private Vector2 ExtentInEms
    {
        get
        {
            float width = 0;
            foreach (var line in lines)
            {
                width = MathF.Max(width, line.Width);
            }

            return new Vector2(width, lines.Count * LineSpacing);
        }
    }

    /// <summary>The room that the text needs at its full size, wrapped (if it wraps) at the given width.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        Read();
        BreakLines(maxWidth / Size);
        needsFitting = true;
        return ExtentInEms * Size;
    }

    /// <summary>The middle of a caret that stands before the character at <paramref name="index"/>.</summary>
    public Vector2 CaretPosition(int index)
    {
        Fit();
        index = Math.Clamp(index, 0, letters.Count);
        int row = lines.Count - 1;
        while (lines[row].Start > index)
        {
            row--;
        }

        float x = index < letters.Count ? letters[index].X
            : index > lines[row].Start ? letters[^1].X + letters[^1].Advance
            : 0;
        return LineOrigin(row) + new Vector2(x * fittedSize, 0);
    }

    /// <summary>The index of the caret position that is nearest to a point.</summary>
    public int CaretAt(Vector2 point)
    {
        Fit();
        int row = Math.Clamp((int)MathF.Round((LineOrigin(0).Y - point.Y) / LineHeight), 0, lines.Count - 1);
        float x = (point.X - LineOrigin(row).X) / fittedSize;
        int last = row == lines.Count - 1 ? lines[row].End : lines[row].End - 1;
        int index = lines[row].Start;
        while (index < last && x > letters[index].X + letters[index].Advance / 2)
        {
            index++;
        }

        return index;
    }

    /// <summary>The left end of a line, halfway up its capitals.</summary>
    private Vector2 LineOrigin(int row)
    {
        float across = (int)Align % 3 / 2f;
        float down = (int)Align / 3 / 2f;
        float lineHeight = fittedSize * LineSpacing;
        float top = Bounds.Y + Bounds.Height - (Bounds.Height - lines.Count * lineHeight) * down;
        float left = Bounds.X + (Bounds.Width - lines[row].Width * fittedSize) * across;
        return new Vector2(left, top - (row + 0.5f) * lineHeight);
    }

    private void Fit()
    {
        Read();
        if (!needsFitting)
        {
            return;
        }

        needsFitting = false;
        fittedSize = Size;
        BreakLines(Bounds.Width / fittedSize);
        while (MinSize > 0 && fittedSize > MinSize && !Fits(fittedSize))
        {
            fittedSize = MathF.Max(MinSize, fittedSize * ShrinkStep);
            BreakLines(Bounds.Width / fittedSize);
        }
    }

    private bool Fits(float size)
    {
        // The air above the first line and below the last may stick out.
        var needed = ExtentInEms - new Vector2(Slack, Slack + MathF.Max(0, LineSpacing - 1));
        return Bounds.Width <= 0 || (!splitsWord && needed.X * size <= Bounds.Width && needed.Y * size <= Bounds.Height);
    }

    private void BreakLines(float maxWidth)
    {
        lines.Clear();
        splitsWord = false;
        float limit = Wrap && maxWidth > 0 ? maxWidth + Slack : float.PositiveInfinity;
        var all = CollectionsMarshal.AsSpan(letters);
        int start = 0;
        do
        {
            int end = FillLine(all, start, limit);
            lines.Add(new Line(start, end, InkWidth(all[start..end])));
            start = end;
        }
        while (start < all.Length);

        if (all is [.., { Character: '\n' }])
        {
            lines.Add(new Line(start, start, 0));
        }
    }

    /// <summary>Places letters from <paramref name="start"/> on, and returns where the next line starts.</summary>
    private int FillLine(Span<Letter> all, int start, float limit)
    {
        float x = 0;
        int lastBreak = start;
        for (int i = start; i < all.Length; i++)
        {
            all[i].X = x;
            x += all[i].Advance;
            if (all[i].Character == '\n')
            {
                return i + 1;
            }

            if (x > limit && !all[i].IsBlank && i > start)
            {
                splitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }

            if (all[i].IsBlank || (all[i].Character == '-' && i > start && char.IsLetter(all[i - 1].Character)))
            {
                lastBreak = i + 1;
            }
        }

        return all.Length;
    }

    private static float InkWidth(ReadOnlySpan<Letter> line)
    {
        while (line is [.., { IsBlank: true }])
        {
            line = line[..^1];
        }

        return line.IsEmpty ? 0 : line[^1].X + line[^1].Advance;
    }

    private readonly record struct Line(int Start, int End, float Width);
}
