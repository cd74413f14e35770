/*
 * Paints by signed distance: each shape method hands Fill a function that is positive inside the
 * shape, zero on its edge and negative outside. Fill runs it for every pixel of the one shared
 * Texture, turns the distance into coverage, optionally shades the colour and blends the result
 * over the pixel already there. Calls therefore stack, and later shapes cover earlier ones.
 */
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Constructor.Thumbnails;

/// <summary>
/// Paints soft-edged shapes into a square picture, in units where the picture runs from -0.5 to 0.5. Each shape is
/// lit from the top left and blended over what is there.
/// </summary>
internal sealed class TilePainter(int size)
{
    public Texture Texture { get; } = new(size, size);

    public void Disc(Vector2 centre, float radius, Color color) =>
        Fill(p => radius - Vector2.Distance(p, centre), color, centre, radius);

    public void Ring(float radius, float width, Color color, Vector2 centre = default) =>
        Fill(p => (width / 2) - MathF.Abs(Vector2.Distance(p, centre) - radius), color, centre, radius, lit: false);

    /// <summary>
    /// The factor 0.7, about 1/√2, turns the summed axis distances into distance square to the
    /// slanted edge, so the edge is as soft as a disc's.
    /// </summary>
    public void Diamond(float radius, Color color, Vector2 centre = default) =>
        Fill(p => (radius - (MathF.Abs(p.X - centre.X) + MathF.Abs(p.Y - centre.Y))) * 0.7f, color, centre, radius);

    /// <summary>A rounded square of half side <paramref name="half"/>, with an optional rim.</summary>
    public void Box(float half, float round, Color color, Color? rim)
    {
        float Inside(Vector2 p)
        {
            // Measured from the corner of an inner square, folded into one quadrant. With half 0.4
            // and round 0.1, the point (0.4, 0) gives q = (0.1, -0.3) and a result of 0: on the
            // edge.
            var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)) - new Vector2(half - round);
            return round - (Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0));
        }

        Fill(Inside, color, Vector2.Zero, half);
        if (rim is { } edge)
        {
            // Covers depths 0 to 0.05, so the rim lies within the box.
            Fill(p => 0.025f - MathF.Abs(Inside(p) - 0.025f), edge, Vector2.Zero, half, lit: false);
        }
    }

    public void Bar(Vector2 from, Vector2 to, float width, Color color)
    {
        float Inside(Vector2 p)
        {
            var along = to - from;
            // Clamping t rounds the ends; the floor avoids 0/0 when both ends coincide, which
            // leaves a dot.
            var t = Math.Clamp(Vector2.Dot(p - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0, 1);
            return (width / 2) - Vector2.Distance(p, from + (along * t));
        }

        Fill(Inside, color, (from + to) / 2, Vector2.Distance(from, to) / 2, lit: false);
    }

    // The picture's y axis points up, as the shapes' does.
    private void Fill(Func<Vector2, float> inside, Color color, Vector2 centre, float radius, bool lit = true)
    {
        var pixel = 1f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(((x + 0.5f) * pixel) - 0.5f, ((y + 0.5f) * pixel) - 0.5f);
                // Half covered on the edge, fading out over one pixel.
                var coverage = Math.Clamp((inside(p) / pixel) + 0.5f, 0, 1);
                if (coverage <= 0)
                {
                    continue;
                }

                var shade = color;
                if (lit)
                {
                    // Brighter towards the top left, darker towards the bottom right.
                    var light = Vector2.Dot(p - centre, new Vector2(-0.7f, 0.7f)) / MathF.Max(radius, 0.05f);
                    shade = Color.Lerp(color, light > 0 ? new Color(1, 1, 1, color.A) : new Color(0, 0, 0, color.A),
                        MathF.Abs(light) * 0.3f);
                }

                var alpha = shade.A * coverage;
                var below = Texture.GetPixel(x, y);
                // Colours are stored unmultiplied by alpha, hence the division by outA below,
                // guarded for fully transparent results.
                var outA = alpha + (below.A * (1 - alpha));
                var mixed = outA <= 0 ? default
                    : new Color(
                        ((shade.R * alpha) + (below.R * below.A * (1 - alpha))) / outA,
                        ((shade.G * alpha) + (below.G * below.A * (1 - alpha))) / outA,
                        ((shade.B * alpha) + (below.B * below.A * (1 - alpha))) / outA,
                        outA);
                Texture.SetPixel(x, y, mixed);
            }
        }
    }
}
