/*
 * Plays the levels of the default pack with a goal-seeking bot and requires at least one win for
 * each. One board at a low frame rate serves all games, which keeps the number of steps down.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class ShippedLevelTests
{
    private const int Attempts = 8;

    [Fact]
    public void Each_shipped_level_opens_from_the_pack_and_can_be_won_by_a_player_who_seeks_its_goals()
    {
        using var board = new BoardFixture(frameRate: 10);
        var pack = new CommonLevelsManager().Levels.Default;

        Assert.NotEmpty(pack);
        foreach (var (record, index) in pack.Select((record, index) => (record, index)))
        {
            var level = new M3Level();
            level.Config(record);

            // The pack is tuned so that the bot loses some games, the hardest levels about half of them.
            bool isWon = Enumerable.Range(index + 1, Attempts).Any(seed =>
            {
                // The seed must be set before the level is opened. Level index 3 tries seeds 4 to
                // 11, and Any stops at the first win.
                board.Seed = seed;
                board.Open(level);
                Assert.NotEmpty(board.Engine.Tasks);
                return new Bot(board, BotStyle.GoalSeeking, seed).Play();
            });
            Assert.True(isWon, $"{level.Name} was lost {Attempts} times");
        }
    }
}
