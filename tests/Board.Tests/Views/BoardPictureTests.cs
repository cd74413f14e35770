using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Views;

/// <summary>Boards of every piece, drawn from the shipped content, for the eye; each picture must draw without a warning.</summary>
public sealed class BoardPictureTests
{
    [Fact]
    public void A_board_of_every_marble_and_bonus_draws_from_the_shipped_art()
    {
        using var board = BoardFixture.Play(new TestTier(
            "R G B Y P O R G|B Y P O R G B Y|hspring vspring kite lightning+R bomb2 bomb3 bomb4 evobombrandom|"
            + "G B Y P O R G B|R+chain R+chain2 G+vine2 G+vine B+ice3 B+ice1 Y+jelly2 Y+gold|P O R G B Y P O|"
            + "K C W $ * ? R G|Y P O R G B Y P")
        { Colors = "RGBYPO", Refill = false });
        board.Host.Run(1);
        board.Host.Screenshot("board-marbles-bonuses");
    }
}
