/*
 * Times a full frame of moving sprites against a bare SDL call that draws the same geometry, and
 * reports the ratio, the allocations and the draw calls. The full frame steps the host, rebuilds
 * the shared draw list and presents it; the bare frame then draws the last batch of that list.
 */
using SDL;
using static SDL.SDL3;

namespace Quillbrook.Bench;

/// <summary>What the platform layer adds to the cost of SDL itself.</summary>
internal sealed class SpriteBenchmark : IBenchmark
{
    private const int SpriteCount = 1000;
    private const int WarmUpFrames = 30;
    private const int Frames = 200;

    public string Verb => "sprites";

    public string Summary => "1,000 tweened sprites against the same triangles handed straight to SDL";

    public void Run(Report report, string[] arguments)
    {
        using var host = new TestHost();
        using var screen = new Screen();
        var sprite = new Sprite(Disc(64));
        Scatter(sprite);

        var list = new DrawList();
        var build = () =>
        {
            host.Step();
            RenderPipeline.DrawScreen(list);
        };
        var wholeFrame = () =>
        {
            build();
            screen.Device.Present(list);
        };
        // Looks up the batch at each call, so a whole frame must have filled the list first; the
        // warm-up and the order within the loop see to that.
        var bareFrame = () => DrawBare(screen, sprite.Texture, list[list.BatchCount - 1]);

        // In turns, so that both meet the same load on the machine.
        Samples.Of(WarmUpFrames, wholeFrame);
        Samples whole = new(), bare = new();
        for (var i = 0; i < Frames; i++)
        {
            whole.Take(wholeFrame);
            bare.Take(bareFrame);
        }

        report.Note("Step and draw list", Samples.Of(Frames, build).Median, "ms");
        report.Note($"Whole frame ({screen.Device.Name})", whole.Median, "ms");
        report.Note("SDL alone", bare.Median, "ms");
        report.AtMost("Whole frame against SDL alone", whole.Median / bare.Median, 1.25, "x");
        // An average over all the measured frames, so a single allocation in one of them is enough
        // to exceed 0.
        report.AtMost("Allocated in a steady frame", whole.BytesEach, 0, "bytes");
        report.AtMost("Draw calls", list.DrawCalls, 1);
    }

    private static void Scatter(Sprite sprite)
    {
        var view = Stage.Create("Camera").Add<Camera>().WorldBounds;
        Vector2 Anywhere() => view.Min + view.Size * new Vector2(Rand.Value, Rand.Value);
        for (var i = 0; i < SpriteCount; i++)
        {
            var node = Stage.Create("Sprite");
            node.Position = Anywhere();
            node.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = Rand.Range(0, 10) });
            // Endless back-and-forth moves between two points in view keep the sprites moving in
            // each measured frame.
            node.TweenMove(Anywhere(), Rand.Range(1f, 3f)).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static Texture Disc(int size)
    {
        var texture = new Texture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Depth is the distance in from the rim, in pixels, and clamping it fades the
                // outermost pixel. For size 64, (32, 32) gives 32 and so alpha 1, (10, 9) about
                // 0.17, and the corner (0, 0) a negative depth and so alpha 0.
                var depth = size / 2f - Vector2.Distance(new Vector2(x, y), new Vector2(size / 2f));
                texture.SetPixel(x, y, Color.Yellow.WithAlpha(Maths.Clamp01(depth)));
            }
        }

        return texture;
    }

    /// <summary>
    /// Both arrays stay pinned while SDL reads them, and the cast relies on Vertex having the same
    /// memory layout as SDL_Vertex.
    /// </summary>
    private static unsafe void DrawBare(Screen screen, Texture picture, DrawBatch batch)
    {
        var texture = screen.Device.NativeTexture(picture);
        var renderer = SDL_GetRendererFromTexture(texture);
        SDL_RenderClear(renderer);
        fixed (Vertex* vertices = batch.Vertices)
        fixed (int* indices = batch.Indices)
        {
            SDL_RenderGeometry(
                renderer, texture, (SDL_Vertex*)vertices, batch.Vertices.Length, indices, batch.Indices.Length);
        }

        SDL_RenderPresent(renderer);
    }
}
