namespace Quillbrook.Board.Tests.Model;

public sealed class ShippedLevelsTests
{
    [Fact]
    public void The_baked_pack_loads_and_each_level_builds_whole_without_repair()
    {
        var pack = new CommonLevelsManager().Levels;
        M3LevelModel[][] sets = [pack.Default, pack.Puzzle, pack.LevelOfTheDay, pack.GoldenRush, pack.Roulette];

        Assert.All(sets.SelectMany(set => set), record =>
        {
            var level = new M3Level();
            level.Config(record);
            var saved = level.ToModel();

            Assert.False(level.haveUnsavedChanges, $"Level {record.Udid} needs repair.");
            Assert.Equal(Contents(record), Contents(saved));
        });
    }

    // What a level drops while it is built shows in these counts: an element on a hole, a portal without its cells.
    private static string Contents(M3LevelModel level) => string.Join(
        " / ",
        new[] { level.FirstTier, level.SecondTier, level.ThirdTier }.Select(tier =>
            $"{tier?.Cells?.Length ?? 0} cells, "
            + $"{tier?.Elements?.Count(element => element.Kind != M3ElementKind.HeartPair) ?? 0} elements, "
            + $"{(tier?.HorizontalWalls?.Length ?? 0) + (tier?.VerticalWalls?.Length ?? 0)} walls, "
            + $"{tier?.Portals?.Length ?? 0} portals"));
}
