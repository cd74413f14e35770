/*
 * Checks the shape of the flight paths that the default and the legacy kite builder make. Each
 * test builds a path from the origin to a target and looks at its length, and where exact points
 * matter the variation settings are zero so that they can be computed beforehand.
 */
using Quillbrook.Board.Visual;

namespace Quillbrook.Board.Tests.Visual;

public sealed class KitePathTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_target_that_lies_a_short_turn_ahead_is_reached_by_looping_the_long_way_round()
    {
        var builder = new KitePathBuilderDefault { AngleVariation = 0, StraightVariation = 0 };
        var straight = KitePathBuilderDefault.CalcStepVector(builder.StartAngle, builder.MinStraightDistance);
        var target = straight + new Vector2(0, 5);

        var path = builder.BuildPath(Vector2.Zero, target).ToList();

        Assert.Equal(straight, path[0]);
        Assert.Equal(target, path[^1]);
        // A heading turning clockwise first swings the kite to the right of its straight run.
        Assert.True(path[1].X > path[0].X + KitePathBuilderDefault.CalcStepVector(builder.StartAngle, 1).X);
        // Integer division makes 180 / 40 equal 4, so the path must have at least 7 points.
        Assert.InRange(path.Count, 2 + 180 / 40 + 1, 2 + builder.MaxSteps + 2);
    }

    [Fact]
    public void Without_turning_steps_the_kite_turns_once_and_dives()
    {
        var builder = new KitePathBuilderDefault { MaxSteps = 0 };

        // Four points are exactly what the upper bound of the test above leaves when MaxSteps is
        // 0.
        Assert.Equal(4, builder.BuildPath(Vector2.Zero, new Vector2(3, -2)).Count());
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(-2, 1)]
    [InlineData(2, -9)]
    [InlineData(-2, -9)]
    [InlineData(9, -9)]
    [InlineData(-9, -9)]
    public void The_legacy_swoop_starts_fixed_and_adds_curls_where_the_target_lies_awkwardly(float x, float y)
    {
        var builder = new KitePathBuilderLegacy { KiteTrajectoryDeltaPercent = 0 };
        var target = new Vector2(x, y);

        var path = builder.BuildPath(Vector2.Zero, target).ToList();

        // The swoop may set off to either side, so the expected first point takes its sign from
        // the path itself.
        float side = Math.Sign(path[0].X);
        Assert.InRange(Vector2.Distance(new Vector2(0.896f * side, 2.56f), path[0]), 0, 1e-5f);
        Assert.Contains(path.Count, new[] { 5, 7, 8, 9 });
        Assert.Equal(target, path[^1]);
    }
}
