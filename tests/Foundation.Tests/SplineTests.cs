/*
 * Checks splines by distance, at their ends, when closed and when they have no length. Through
 * builds a spline from bare points, and AssertNear allows an error of a hundredth of a unit.
 */
using Quorvi.Shared.Splines;

namespace Quillbrook.Foundation.Tests;

public sealed class SplineTests
{
    [Theory]
    [InlineData(SplineMathProviderType.Bezier)]
    [InlineData(SplineMathProviderType.CatmullRom)]
    public void Distance_runs_evenly_along_a_straight_line_and_stops_at_its_ends(SplineMathProviderType type)
    {
        // The points are unevenly spaced, 1 and then 3 apart, so distance 2 gives (1, 3) only if
        // length is measured and not the share of points. After Invert, distance 1 is counted from
        // (1, 5) and gives (1, 4).
        var spline = Through(type, new(1, 1), new(1, 2), new(1, 5));

        Assert.Equal(4, spline.GetLength(), 1e-3);
        AssertNear(new(1, 3), spline.GetPointAndRotationAtDistance(2, out var rotation));
        Assert.Equal(90, rotation, 1e-2);
        AssertNear(new(1, 1), spline.GetPointAtDistance(-1));
        AssertNear(new(1, 5), spline.GetPointAtDistance(9));

        spline.Invert();
        AssertNear(new(1, 4), spline.GetPointAtDistance(1));
    }

    [Fact]
    public void A_closed_curve_returns_to_its_start_without_a_kink()
    {
        var spline = Through(SplineMathProviderType.CatmullRom, new(0, 0), new(4, 0), new(1, 3));
        spline.Data.Closed = true;
        // Closed is set on the data directly, so the curve has to be rebuilt before it is read.
        spline.Rebuild();

        AssertNear(spline.GetPoint(0), spline.GetPoint(1));
        AssertNear(spline.GetTangent(0), spline.GetTangent(1));
        AssertNear((spline.GetPoint(0.501f) - spline.GetPoint(0.499f)).Normalized(), spline.GetTangent(0.5f).Normalized());
    }

    /// <summary>
    /// A curve of no length invites division by zero; a NaN would fail AssertNear, since no
    /// comparison with it is true.
    /// </summary>
    [Fact]
    public void A_flight_from_a_point_to_itself_stays_there() =>
        AssertNear(new(2, 2), Through(SplineMathProviderType.CatmullRom, new(2, 2), new(2, 2)).GetPoint(0.5f));

    private static Spline Through(SplineMathProviderType type, params Vector2[] points)
    {
        // The node is moved and turned on purpose: results must come back in the spline's own
        // space, untouched by either.
        var spline = new Node { LocalPosition = new(7, 7), LocalRotation = 30 }.Add(new Spline { Type = type });
        Array.ForEach(points, point => spline.AddPoint(point, default, default));
        return spline;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not near {expected}");
}
