namespace Quillbrook.Support.Board;

/// <summary>
/// The kinds of piece and obstacle that a player tells apart on the board, and the place of the main pack where each is
/// met first. Marbles differ only in colour, and the bonuses are made by the player and taught as they are made, so
/// neither counts.
/// </summary>
public static class FirstMeetings
{
    /// <summary>What one cell shows: its cell, its piece and whether a wall runs along any of its sides.</summary>
    public readonly record struct Spot(M3Cell? Cell, M3Element? Element, bool Walled);

    /// <summary>A kind, by a name for messages, and how to see it in a spot.</summary>
    public sealed record Kind(string Name, Func<Spot, bool> IsIn);

    /// <summary>Where a kind is first met: the level's place in the main set and its tier, both from 0.</summary>
    public sealed record Meeting(int Level, int Tier, Kind Kind);

    private static readonly M3ElementKind[] MadeByThePlayer =
        [M3ElementKind.EvoBombRandom, M3ElementKind.EvoBomb2, M3ElementKind.EvoBomb3, M3ElementKind.EvoBomb4,
            M3ElementKind.Spring, M3ElementKind.Kite, M3ElementKind.Lightning];

    public static IReadOnlyList<Kind> Kinds { get; } = BuildKinds();

    /// <summary>Every first meeting of the main pack, in the order of play.</summary>
    public static IReadOnlyList<Meeting> InPack { get; } = FindMeetings();

    /// <summary>What the engine shows at a cell now.</summary>
    public static Spot At(M3EngineLine engine, Position at) => new(
        engine.GetCellAt(at),
        engine.GetElementAt(at),
        new[] { (true, true), (true, false), (false, true), (false, false) }
            .Any(side => engine.GetWallAt(at.Row, at.Column, side.Item1, side.Item2) != null));

    private static List<Kind> BuildKinds()
    {
        var kinds = new List<Kind>
        {
            new("heart", spot => spot.Element?.kind is M3ElementKind.Heart or M3ElementKind.HeartPair),
            new("wall", spot => spot.Walled),
            new("portal", spot => spot.Cell is { } cell && (cell.portalEnter ?? cell.portalExit) is not null),
            new("souvenir exit", spot => spot.Cell?.hasExit == true),
            new("mist", spot => spot.Cell?.dynamicBlocker?.kind == M3CellDynamicBlockerKind.Mist),
        };
        var alone = Enum.GetValues<M3ElementKind>().Where(kind => kind > M3ElementKind.Marble && kind < M3ElementKind.TetrisS
            && !kind.IsMulticellFillerKind() && !MadeByThePlayer.Contains(kind)
            && kind is not (M3ElementKind.Heart or M3ElementKind.HeartPair or M3ElementKind.HoneyKite));
        kinds.AddRange(alone.Select(kind => new Kind(kind.ToString(), spot => spot.Element is { } element && RootKind(element) == kind)));
        kinds.AddRange(Enum.GetValues<M3ElementBlockerKind>().Skip(1)
            .Select(cover => new Kind($"{cover} cover", spot => spot.Element?.blocker?.elemBlockerKind == cover)));
        kinds.AddRange(Enum.GetValues<M3CellBlockerKind>().Skip(1)
            .Select(cover => new Kind(cover.ToString(), spot => spot.Cell?.blocker?.cellBlockerKind == cover)));
        kinds.AddRange(Enum.GetValues<M3TopazKind>()
            .Select(buried => new Kind(buried.ToString(), spot => spot.Cell?.topaz?.kind == buried)));
        return kinds;
    }

    private static M3ElementKind RootKind(M3Element element) =>
        element.kind.IsMulticellFillerKind() ? element.kind.GetRootKindForFiller() : element.kind;

    private static List<Meeting> FindMeetings()
    {
        var met = new HashSet<Kind>();
        var meetings = new List<Meeting>();
        foreach (var (record, level) in PackGame.Pack.Default.Select((record, index) => (record, index)))
        {
            var built = PackGame.Build(record);
            foreach (var (tier, index) in new[] { built.firstTier, built.secondTier, built.thirdTier }.Select((tier, index) => (tier, index)))
            {
                var spots = Spots(tier).ToList();
                meetings.AddRange(Kinds.Where(kind => !met.Contains(kind) && spots.Any(kind.IsIn))
                    .Select(kind => new Meeting(level, index, kind)));
                met.UnionWith(meetings.Select(meeting => meeting.Kind));
            }
        }

        return meetings;
    }

    /// <summary>The cells of a tier as it was designed; a wall at an index stands on that cell's left or top edge.</summary>
    private static IEnumerable<Spot> Spots(M3Tier tier)
    {
        static bool Has(M3Wall?[,] walls, int row, int col) =>
            row < walls.GetLength(0) && col < walls.GetLength(1) && walls[row, col] != null;

        for (int row = 0; row < tier.cells.GetLength(0); row++)
        {
            for (int col = 0; col < tier.cells.GetLength(1); col++)
            {
                if (tier.cells[row, col] is { isNoCell: false } cell)
                {
                    bool walled = Has(tier.horWalls, row, col) || Has(tier.horWalls, row + 1, col)
                        || Has(tier.vertWalls, row, col) || Has(tier.vertWalls, row, col + 1);
                    yield return new Spot(cell, tier.elements[row, col], walled);
                }
            }
        }
    }
}
