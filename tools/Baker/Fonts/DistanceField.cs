namespace Quillbrook.Baker.Fonts;

/// <summary>For each texel around a glyph, how far it is from the edge: 0 is far outside and 255 deep inside.</summary>
internal sealed class DistanceField
{
    /// <summary>In texels; it bounds the width of an outline.</summary>
    public const int Spread = 14;

    private const int StepsPerCurve = 8;

    private readonly float[] distances;

    // At each texel, the edges that a row has crossed since the texel before.
    private readonly int[] crossings;

    public DistanceField(SKPath? outline)
    {
        // Overlapping strokes would leave edges inside the glyph.
        using var merged = outline is { IsEmpty: false } ? outline.Simplify() ?? new SKPath(outline) : null;
        Bounds = merged == null ? default : SKRectI.Inflate(SKRectI.Ceiling(merged.Bounds, outwards: true), Spread, Spread);
        distances = [.. Enumerable.Repeat((float)Spread, Bounds.Width * Bounds.Height)];
        crossings = new int[distances.Length];
        Texels = new byte[distances.Length];
        if (merged != null)
        {
            Trace(merged);
        }

        for (int i = 0, crossed = 0; i < Texels.Length; i++)
        {
            crossed += crossings[i];
            Texels[i] = (byte)MathF.Round(127.5f + (crossed % 2 == 0 ? -127.5f : 127.5f) * distances[i] / Spread);
        }
    }

    /// <summary>From the pen, y down.</summary>
    public SKRectI Bounds { get; }

    public byte[] Texels { get; }

    private void Trace(SKPath path)
    {
        using var iterator = path.CreateIterator(forceClose: true);
        var points = new SKPoint[4];

        // Moved so that the middles of texels lie on whole numbers.
        Vector2 At(int index) => new(points[index].X - Bounds.Left - 0.5f, points[index].Y - Bounds.Top - 0.5f);
        Vector2 OnCurve(float t) => (1 - t) * (1 - t) * At(0) + 2 * t * (1 - t) * At(1) + t * t * At(2);

        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            if (verb == SKPathVerb.Line)
            {
                AddEdge(At(0), At(1));
            }

            // The typeface has no curves but quadratic ones.
            for (float step = 0; verb == SKPathVerb.Quad && step < StepsPerCurve; step++)
            {
                AddEdge(OnCurve(step / StepsPerCurve), OnCurve((step + 1) / StepsPerCurve));
            }
        }
    }

    private void AddEdge(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var first = Vector2.Max(Vector2.Min(from, to) - new Vector2(Spread), Vector2.Zero);
        var last = Vector2.Min(Vector2.Max(from, to) + new Vector2(Spread), new(Bounds.Width - 1, Bounds.Height - 1));
        for (int y = (int)first.Y; y <= last.Y; y++)
        {
            if (from.Y <= y != to.Y <= y)
            {
                crossings[y * Bounds.Width + (int)MathF.Ceiling(from.X + along.X * (y - from.Y) / along.Y)]++;
            }

            for (int x = (int)first.X; x <= last.X; x++)
            {
                var offset = new Vector2(x, y) - from;
                float nearest = Math.Clamp(Vector2.Dot(offset, along) / MathF.Max(along.LengthSquared(), 1e-9f), 0, 1);
                ref float distance = ref distances[y * Bounds.Width + x];
                distance = MathF.Min(distance, (offset - nearest * along).Length());
            }
        }
    }
}
