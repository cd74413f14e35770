/*
 * Checks that a stored board can be shown again without loss: a tier is played, captured, rebuilt
 * with ToM3Tier, loaded as a preview, captured once more and compared with the first capture.
 */
namespace Quillbrook.Editor.Tests.Recorder;

public sealed class PreviewTests
{
    /// <summary>
    /// The first text names the case in the screenshot file and the failure message; the second is
    /// the board, with rows parted by bars.
    /// </summary>
    [Theory]
    [InlineData("hearts and their way", "heart1 R+way1 G+way1 pair1 G|B Y R G B Y|R G B Y R G")]
    [InlineData("fireworks, springs, covers", "fireworks2 R+ice2 hspring+R G+snow2 B|Y G R B+honey Y R|G B Y R G box2")]
    [InlineData("two-by-two pieces", "bigsouvenir & R G matcharoundwhole3 &|& & B Y & &|R G B Y R G")]
    [InlineData("holes and missing cells", "R . G # B Y|. Y . B R G|R G # Y . G")]
    public void A_snapshot_shows_every_stored_cell_and_element_where_it_was(string what, string rows)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Goals = "R:50", Refill = false });
        // Captured before the preview, which takes the board's place in the same engine.
        var stored = TestLevelState.CaptureState(board.Engine);

        board.Engine.LoadTierPreview(stored.ToM3Tier());
        board.Host.Run(0.5f);

        board.Host.Screenshot($"preview_{what.Replace(' ', '_')}");
        var shown = TestLevelState.CaptureState(board.Engine);
        var compared = TestLevelStateComparer.Compare(shown, stored);
        // On a failure the message lists the position of each differing element and cell.
        Assert.True(
            compared.Success,
            $"{what}: {string.Join(" ", compared.DifferentElements.Select(pair => $"{pair.Position}{(pair.Data.DifferentKind ? "kind" : "")}{(pair.Data.DifferentColor ? "colour" : "")}"))}"
            + $" cells {string.Join(" ", compared.DifferentCells.Select(pair => pair.Position))}");
    }
}
