/*
 * Checks by pixels that the kite's target mark is drawn in a reddish colour. The test captures the
 * board at rest, shows the effect over the cell at (1, 1), and compares the two pictures along a
 * horizontal line through that cell.
 */
using Quillbrook.Board.Views.Effects;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class KiteTargetTests
{
    [Fact]
    public void A_kites_target_is_marked_in_the_colour_of_its_sight_and_not_in_black()
    {
        using var board = BoardFixture.Play(new TestTier("R G B Y|G B R Y|B Y G R|Y G B Y"));
        var visualizer = board.Engine.Visualizer;
        var rest = board.Host.Capture();
        var target = Assert.IsType<M3KiteTargetEffect>(
            visualizer.CreateEffectNamed(visualizer.EffectsNames.KiteTarget, visualizer.GenerateM3Position(1, 1)));
        target.Show();
        // Runs for the whole show duration, so that the picture is taken when the mark has
        // finished appearing.
        board.Host.Run(target.showDuration);
        var marked = board.Host.Screenshot("kite-target");

        // The sight's ring runs between the marble's middle and its edge; sample it across the cell.
        var step = Vector2.Distance(board.ScreenPoint(0, 0), board.ScreenPoint(0, 1));
        var changed = Enumerable.Range(0, 48)
            .Select(i => board.ScreenPoint(1, 1) + new Vector2((i / 48f - 0.5f) * step, 0))
            .Select(at => (Before: rest.GetPixel((int)at.X, (int)at.Y), After: marked.GetPixel((int)at.X, (int)at.Y)))
            .Where(pair => pair.Before != pair.After)
            .ToList();
        Assert.NotEmpty(changed);
        // A black mark could only lower the red channel, so a clear rise in red rules it out.
        Assert.Contains(changed, pair => pair.After.R > pair.Before.R + 0.15f && pair.After.R > pair.After.G);
    }
}
