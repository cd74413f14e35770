using Quillbrook.Platform.Rendering;

namespace Quillbrook.Game.Tests.Shell;

public sealed class LevelPagesTests
{
    /// <summary>
    /// The renderer keeps what a level draws, so the story's page must not be among it: the win popup's clue comes from
    /// a texture of its own, its bust from the page of panels that the level draws anyway, and the board's page is
    /// baked no finer than the board is ever shown.
    /// </summary>
    [Fact]
    public void A_level_to_its_win_popup_draws_from_few_pages_and_none_of_the_storys()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        var pages = new Dictionary<string, long>();
        var beforeTheWin = new HashSet<string>();
        game.Host.RunUntil(
            () =>
            {
                var list = game.Host.Draw();
                for (var i = 0; i < list.BatchCount; i++)
                {
                    if (list[i].Texture is { Path: { } path } texture)
                    {
                        pages[Path.GetFileName(path)] = (long)texture.Width * texture.Height * Texture.BytesPerPixel;
                    }
                }

                if (game.Popup("win") is null)
                {
                    beforeTheWin.UnionWith(pages.Keys);
                    if (engine.GameState == Board.Engine.M3EngineLine.M3GameState.PlayerTurn)
                    {
                        engine.CheatWinCompleteTasks();
                    }
                }

                return game.Popup("win") is { State: PopupState.Shown };
            },
            what: "the level is won");

        Assert.DoesNotContain("story.png", pages.Keys);
        // Only the clue is read as the popup opens, so that its first frame stays short.
        Assert.All(pages.Keys.Except(beforeTheWin), page => Assert.StartsWith("clue_", page, StringComparison.Ordinal));
        Assert.Contains(pages.Keys, page => page.StartsWith("clue_", StringComparison.Ordinal));

        // Some 48 MiB, where the story's page made it 115: the renderer keeps the world's pages beside these.
        Assert.InRange(pages.Values.Sum() / 1048576.0, 20, 50);
    }
}
