/*
 * Checks how RendererOptimizer picks a render scale or resolution for a screen, and when it keeps
 * the distortion feature running. The first test calls ScaleFor directly; the second runs a
 * headless host with a counting feature that draws nothing. The feature is matched to the
 * optimizer by name.
 */
using Quillbrook.Platform.Rendering;
using Velmor.Match;

namespace Quillbrook.Game.Tests.Shell;

public sealed class ScreenScaleTests
{
    [Theory]
    [InlineData(1920, 1080, 400, 1f, 0, 0)]
    [InlineData(1920, 1080, 560, 0.857f, 0, 0)]
    [InlineData(1440, 3040, 560, 1f, 511, 1080)]
    [InlineData(1080, 2160, 300, 1f, 540, 1080)]
    public void Dense_screens_render_at_the_target_density_and_tall_ones_at_the_target_height(
        int width, int height, float dpi, float factor, int renderWidth, int renderHeight)
    {
        // At 560 dpi the factor 0.857 equals 480/560. The tall 1440 by 3040 screen keeps factor 1
        // despite the same density and gets a resolution instead: 1440 * 1080 / 3040 is 511.6, cut
        // to 511.
        var (scale, resolution) = RendererOptimizer.ScaleFor(width, height, dpi);
        Assert.Equal(factor, scale, 0.001f);
        Assert.Equal(renderWidth == 0 ? null : (renderWidth, renderHeight), resolution);
    }

    [Fact]
    public void The_distortion_passes_run_while_any_distorting_effect_is_on()
    {
        using var host = new TestHost();
        var feature = new CountingFeature { Name = "Distortions" };
        RenderPipeline.Features.Add(feature);
        var optimizer = Stage.Create("Optimizer").Add(new RendererOptimizer { DrawDistortionsName = "Distortions" });
        host.Step();
        var first = Stage.Create("First").Add<Distortion>();
        var second = Stage.Create("Second").Add<Distortion>();
        Assert.True(feature.Active);
        first.Node.Active = false;
        // The second distortion is still on, so switching off the first must not stop the passes.
        Assert.True(feature.Active);
        second.Node.Active = false;
        Assert.False(feature.Active);
        Assert.Equal(4, feature.Created);
        _ = optimizer;
    }

    private sealed class CountingFeature : RenderFeature
    {
        public int Created { get; private set; }

        public override void Create() => Created++;

        public override void AddRenderPasses(RenderContext context)
        {
        }
    }
}
