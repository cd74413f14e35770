/*
 * Checks how a pointer drag becomes a swap direction, and which pieces and covers may be swapped,
 * shuffled or matched. The drag tests share one path: Started puts a pointer down on a marble, the
 * test moves that pointer, and Process judges the distance from the start first and the angle
 * second. The direction is a Point of column and row, so X counts columns and Y counts rows. The
 * rule tables further down call extension methods on the kinds and need no host.
 */
using JornBoard.Swap;
using Quillbrook.Platform.Controls;
using static Quillbrook.Board.Model.M3ElementKind;

namespace Quillbrook.Board.Tests.Rules;

public sealed class SwapRulesTests
{
    /// <summary>
    /// Screen Y grows upwards while rows grow downwards, so a drag of +20 in Y expects row -1. The
    /// dead zone depends on the density: at 160 it ends between 14.9 and 15, at 480 between 25 and
    /// 27. A density of 0 must still give a usable limit, since 15 swaps there.
    /// </summary>
    [Theory]
    [InlineData(160, 20, 0, 1, 0)]
    [InlineData(160, 0, 20, 0, -1)]
    [InlineData(160, -20, 0, -1, 0)]
    [InlineData(160, 0, -20, 0, 1)]
    [InlineData(160, 15, 0, 1, 0)]
    [InlineData(160, 14.9f, 0, null, null)]
    [InlineData(480, 25, 0, null, null)]
    [InlineData(480, 27, 0, 1, 0)]
    [InlineData(0, 15, 0, 1, 0)]
    public void A_drag_past_the_dead_zone_swaps_towards_the_nearest_side(
        float dpi, float dx, float dy, int? column, int? row)
    {
        using var host = new TestHost();
        // The density is static state rather than a property of the detector, so it is set before
        // the drag starts.
        Display.Dpi = dpi;
        var detector = Started(out var pointer);

        pointer.Position += new Vector2(dx, dy);
        var result = detector.Process(pointer);

        Assert.Equal(column == null ? SwapResult.Detecting : SwapResult.Swapped, result);
        if (column != null)
        {
            Assert.Equal(new Point(column.Value, row!.Value), detector.SwapDirection);
        }
    }

    /// <summary>
    /// A swap needs the drag to lie within 30 degrees of an axis: 29.9 still goes right, 60.1
    /// already goes up, and 30.1 and 45 fall between the two and fail.
    /// </summary>
    [Theory]
    [InlineData(29.9, 1, 0)]
    [InlineData(30.1, 0, 0)]
    [InlineData(45, 0, 0)]
    [InlineData(60.1, 0, -1)]
    public void A_drag_too_near_a_diagonal_fails(double degrees, int column, int row)
    {
        using var host = new TestHost();
        var detector = Started(out var pointer);
        double radians = double.DegreesToRadians(degrees);

        // The length stays at 30, past the dead zone, so that the angle alone decides the result.
        pointer.Position += 30 * new Vector2((float)Math.Cos(radians), (float)Math.Sin(radians));

        var direction = new Point(column, row);
        Assert.Equal(direction == Point.Zero ? SwapResult.Failed : SwapResult.Swapped, detector.Process(pointer));
        Assert.Equal(direction, detector.SwapDirection);
    }

    [Fact]
    public void Another_pointer_leaves_the_drag_as_it_was()
    {
        using var host = new TestHost();
        var detector = Started(out var pointer);
        pointer.Position += new Vector2(30, 0);
        detector.Process(pointer);

        // Measured from the first pointer's start this lies 30 right and 60 up, about 63 degrees,
        // which would turn the direction to (0, -1) if the detector took it.
        var other = new PointerEvent { PointerId = 7, Position = pointer.Position + new Vector2(0, 60) };

        Assert.Equal(SwapResult.Detecting, detector.Process(other));
        Assert.Equal(new Point(1, 0), detector.SwapDirection);
    }

    [Theory]
    [InlineData(Marble, true, true, true, false)]
    [InlineData(Souvenir, true, false, false, false)]
    [InlineData(Trash, true, true, false, false)]
    [InlineData(EvoBomb2, true, false, true, false)]
    [InlineData(EvoBomb3, true, true, true, true)]
    [InlineData(Spring, true, true, true, true)]
    [InlineData(Lightning, true, true, true, true)]
    [InlineData(M3ElementKind.Box, false, false, false, false)]
    [InlineData(BigSouvenirFiller, false, false, false, false)]
    public void Each_kind_has_its_swap_rules(
        M3ElementKind kind, bool canSwap, bool firesLightning, bool canShuffle, bool isBonus)
    {
        Assert.Equal(
            (canSwap, firesLightning, canShuffle, isBonus),
            (kind.CanSwap(), kind.CanSwapWithLightning(), kind.CanShuffle(), kind.IsBonus()));
    }

    [Theory]
    [InlineData(M3ElementBlockerKind.Chain, false, true)]
    [InlineData(M3ElementBlockerKind.Ice, false, true)]
    [InlineData(M3ElementBlockerKind.Gold, true, true)]
    [InlineData(M3ElementBlockerKind.Turn, true, true)]
    [InlineData(M3ElementBlockerKind.Vine, false, true)]
    [InlineData(M3ElementBlockerKind.Jelly, false, false)]
    public void Each_cover_has_its_swap_rules(M3ElementBlockerKind cover, bool canSwap, bool canMatch) =>
        Assert.Equal((canSwap, canMatch), (cover.CanSwap(), cover.CanMatch()));

    [Fact]
    public void A_kind_outside_the_tables_is_refused_by_name()
    {
        // The cast makes a value that no table lists. Its text is the bare number, which is why
        // the message is expected to carry 999.
        var failure = Assert.Throws<NotImplementedException>(() => ((M3ElementKind)999).CanSwap());
        Assert.StartsWith("Not defined can swap for element 999", failure.Message);
    }

    private static SwapDetector Started(out PointerEvent pointer)
    {
        pointer = new PointerEvent { PointerId = 1, Position = new Vector2(400, 300) };
        var detector = new SwapDetector();
        detector.Start(pointer, new M3Element { kind = Marble });
        return detector;
    }
}
