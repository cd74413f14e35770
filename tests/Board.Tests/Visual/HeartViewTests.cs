/*
 * Puts a row with two heart halves under three plain rows, uses the shovel on that row and looks
 * at the heart views left. Halves and pieces of way share one view type, so the first test counts
 * them together and the second tells them apart by node name.
 */
using Quillbrook.Board.Views;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class HeartViewTests
{
    // Swapping the green at (0, 2) down makes a red line in the top row.
    private const string Top = """
        R R G R Y
        G B R Y P
        Y P B G R
        """;

    /// <param name="shown">The halves still on the board and the pieces of way between them.</param>
    [Theory]
    [InlineData("B hspring heart1 pair1 P", 0)]
    [InlineData("B heart1 R+way1 G+way1 pair1 P", 2 + 3)]
    public void The_way_behind_a_half_is_taken_off_the_board_and_halves_that_meet_leave_nothing(string row, int shown)
    {
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            {row}
            """) { Goals = "hearts:1 G:40", Refill = false });

        // The extra row is row 3, so this hits the spring in the first case and the half itself in
        // the second.
        board.UseBooster(M3BoosterKind.Shovel, 3, 1);

        var halves = board.Engine.Visualizer.elementsContainer.GetAllInChildren<M3HalfHearthView>();
        Assert.Equal(shown, halves.Count);
    }

    [Fact]
    public void The_piece_of_way_that_a_half_steps_onto_shows_the_way_starting_there()
    {
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            B heart1 R+way1 G+way1 pair1
            """) { Goals = "hearts:1 G:40", Refill = false });

        board.UseBooster(M3BoosterKind.Shovel, 3, 1);
        board.Host.Run(1);

        // Sorted by position, since the order of children need not be the order on the board.
        var way = board.Engine.Visualizer.elementsContainer.GetAllInChildren<M3HalfHearthView>()
            .Where(view => view.Node.Name == "Heart Way" && view.Node.ActiveInHierarchy)
            .OrderBy(view => view.Node.Position.X)
            .Select(view => view.body.Sprite?.Name);
        // Both ends of the way show the starting picture and the piece between them the plain one.
        Assert.Equal(["heart_line_start", "heart_line", "heart_line_start"], way);
    }
}
