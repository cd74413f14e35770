using Quillbrook.Board.Engine;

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

    /// <summary>
    /// A new element comes in from the place one cell behind its spawner, against the gravity. Where that place is a
    /// cell, the element would rise out of the middle of the board over whatever lies there.
    /// </summary>
    [Fact]
    public void Each_spawner_drops_in_from_beyond_the_playing_field()
    {
        var pack = new CommonLevelsManager().Levels;
        var library = Directory.GetFiles(Path.Combine(Repository.Root, "content", "levels", "library"), "*.json")
            .Select(path => LevelJson.Read<M3LevelModel>(File.ReadAllText(path)));
        M3LevelModel[] levels =
            [.. pack.Default, .. pack.Puzzle, .. pack.LevelOfTheDay, .. pack.GoldenRush, .. pack.Roulette, .. library];

        var inside =
            from level in levels
            from tier in new[] { level.FirstTier, level.SecondTier, level.ThirdTier }
            let cells = tier?.Cells ?? []
            let places = cells.Select(cell => new Position(cell.Row, cell.Column)).ToHashSet()
            from spawner in cells.Where(cell => cell.HasSpawner)
            let entry = new Position(spawner.Row, spawner.Column) - spawner.Gravity
            where places.Contains(entry)
            select $"{level.Name}: the spawner at {new Position(spawner.Row, spawner.Column)} fills from {entry}";

        Assert.Empty(inside);
    }

    /// <summary>Every shipped level opens as the board opens it, whatever set it plays in.</summary>
    [Fact]
    public void No_shipped_level_is_refused_when_it_opens()
    {
        var pack = new CommonLevelsManager().Levels;
        var library = Directory.GetFiles(Path.Combine(Repository.Root, "content", "levels", "library"), "*.json")
            .Select(path => LevelJson.Read<M3LevelModel>(File.ReadAllText(path)));
        (M3LevelModel[] Levels, M3LevelKind Kind)[] sets =
        [
            (pack.Default, M3LevelKind.Main), (pack.Puzzle, M3LevelKind.Puzzle),
            (pack.LevelOfTheDay, M3LevelKind.LevelOfTheDay), (pack.GoldenRush, M3LevelKind.GoldenRush),
            (pack.Roulette, M3LevelKind.Roulette), ([.. library], M3LevelKind.Main),
        ];

        var refused =
            from set in sets
            from record in set.Levels
            let problem = TierCheck.FindProblem(Built(record), set.Kind)
            where problem != null
            select $"{record.Name}: {problem}";

        Assert.Empty(refused);
    }

    private static M3Level Built(M3LevelModel record)
    {
        var level = new M3Level();
        level.Config(record);
        return level;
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
