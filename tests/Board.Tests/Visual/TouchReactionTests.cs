using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Views.Destroy;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class TouchReactionTests
{
    /// <param name="touches">Cells of the bottom row, touched one after the other.</param>
    /// <param name="shown">Touch effects still under way afterwards: leaves for bushes and dust for ground.</param>
    [Theory]
    [InlineData(new[] { 0, 0 }, 1)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 2 }, 1)]
    [InlineData(new[] { 3 }, 0)]
    public void A_touched_obstacle_shows_one_effect_until_it_is_over(int[] touches, int shown)
    {
        using var board = BoardFixture.Play(
            new TestTier("""
                R R R Y
                G B Y G
                bush bush ground box2
                """) { Goals = "G:40", Refill = false },
            MatchStrategyType.Line);

        foreach (var col in touches)
        {
            board.Click(2, col);
        }

        var effects = board.Engine.Visualizer.effectsContainer.GetAllInChildren<M3Effect>();
        Assert.Equal(shown, effects.Count);
    }

    [Theory]
    [InlineData("granite", "Granite Chips")]
    [InlineData("immortalbush", "Immortal Bush Leaves")]
    public void A_match_beside_an_obstacle_that_it_cannot_hurt_knocks_a_little_off_it(string obstacle, string pieces)
    {
        // Swapping the green at (0, 2) down makes a red line over the obstacle.
        using var board = BoardFixture.Play(new TestTier($"""
            R R G Y Y
            G {obstacle} R Y P
            Y P B G R
            """) { Goals = "G:40", Refill = false });

        board.Drag((0, 2), (1, 2));

        var debris = board.Engine.Visualizer.destroyContainer;
        board.Host.RunUntil(
            () => debris.GetAllInChildren<M3DestroyView>().Exists(view => view.Node.Name.StartsWith(pieces, StringComparison.Ordinal)),
            maxSeconds: 3);
    }
}
