/*
 * Checks the Clear and Copy render features by drawing a 16 by 16 frame and reading its middle
 * pixel. The constructor sets up a blue camera and a step that paints a named target red; Show
 * then draws a named target over the whole frame. Red therefore means that the target exists and
 * is filled, and blue that it is empty or absent.
 */
using Quillbrook.Platform;
using Quillbrook.Platform.Rendering;
using Quillbrook.Platform.Scenes;
using Quillbrook.Support;
using Quorvi.Shared;

namespace Quillbrook.Foundation.Tests.Rendering;

public sealed class RenderPassTests : IDisposable
{
    private const string Source = "_BlitPassTexture";

    private readonly TestHost host = new(16, 16);

    public RenderPassTests()
    {
        Stage.Create("Camera").Add(new Camera { Background = Color.Blue });
        // The source is painted one place ahead of AfterBackground, so that it is already red for
        // the features under test.
        RenderPipeline.Features.Add(new Step(RenderPassEvent.AfterBackground - 1, context =>
        {
            context.List.SetTarget(context.Target(Source));
            context.List.Clear(Color.Red);
        }));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clear_empties_its_target_while_it_is_active()
    {
        var clear = new Clear();
        Show(Source);
        RenderPipeline.Features.Add(clear);
        Assert.Equal(Color.Blue, Seen());

        clear.Active = false;
        Assert.Equal(Color.Red, Seen());
    }

    [Theory]
    [InlineData("_Copy")]
    [InlineData(Source)]
    public void Copy_fills_a_temporary_target_even_under_the_name_of_its_source(string destination)
    {
        RenderPipeline.Features.Add(new Copy { settings = { DestinartionTextureId = destination } });
        Show(destination);

        // Two frames are captured, since a target made for one frame must be made afresh or still
        // be good in the next.
        Assert.Equal([Color.Red, Color.Red], [Seen(), Seen()]);
    }

    [Fact]
    public void A_copy_removed_from_the_pass_leaves_no_target_behind()
    {
        var copy = new Copy { settings = { DestinartionTextureId = "_Copy" } };
        RenderPipeline.Features.Add(copy);
        Show("_Copy");
        // This frame makes the copy, so that there is a target which could wrongly linger after
        // the removal.
        host.Capture();

        copy.RemoveFromPass = true;

        Assert.Equal(Color.Blue, Seen());
    }

    private static void Show(string name) => RenderPipeline.Features.Add(new Step(RenderPassEvent.AfterSprites, context =>
    {
        // Find may return null, and then nothing is drawn and the blue background shows.
        if (context.Find(name) is { } target)
        {
            context.List.AddSprite(new Sprite(target), new Rect(Vector2.Zero, Display.Size), Color.White);
        }
    }));

    private Color Seen() => host.Capture().GetPixel(8, 8);

    private sealed class Step(RenderPassEvent when, Action<RenderContext> work) : RenderFeature
    {
        private RenderPass pass = null!;

        /// <summary>
        /// The pass is made here and queued by AddRenderPasses, so Create has to run first.
        /// </summary>
        public override void Create() => pass = new Pass(when, work);

        public override void AddRenderPasses(RenderContext context) => context.Enqueue(pass);

        private sealed class Pass(RenderPassEvent when, Action<RenderContext> work) : RenderPass(when, "test")
        {
            public override void Execute(RenderContext context) => work(context);
        }
    }
}
