using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class ShippedLevelTests
{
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
            board.Open(level);

            Assert.NotEmpty(board.Engine.Tasks);
            Assert.True(new Bot(board, BotStyle.GoalSeeking, seed: index + 1).Play(), $"{level.Name} was lost");
        }
    }
}
