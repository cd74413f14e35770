/*
 * Keeps the board divided into groups of touching, matchable elements and works out which bonus
 * each marble group would yield. OnElementsChanged discards the old groups, labels the board
 * afresh and fills spawnData from the group sizes; RefreshBonusIcons later pushes those entries to
 * the marbles. Initialize has to run first, since without labels no groups are found. Once the
 * final blow starts, later board changes leave the groups empty until Reset.
 */
using Quillbrook.Board.Rules.Shared.Labelling;

namespace JornBoard.Tap2;

/// <summary>The mode in which the player taps a group of touching marbles of one colour, or of bonuses.</summary>
public sealed partial class Tap2Strategy(M3EngineLine engine) : CommonMatchStrategy(engine)
{
    private const int MinMatchElements = 2;

    private readonly KitePriorityCalculator kitePriority = new(engine);

    /// <summary>The groups as the board last stood, each in reading order. Single elements count too.</summary>
    private readonly List<List<M3Element>> areas = [];

    private BoardLabels? labels;
    /// <summary>
    /// Indexed by row and column. A cell keeps its cleared entry when its group earns no bonus.
    /// </summary>
    private SpawnData[,] spawnData = new SpawnData[0, 0];
    /// <summary>
    /// While set, OnElementsChanged still clears the groups but finds no new ones, so HasTurn then
    /// answers false.
    /// </summary>
    private bool isFinalBlowStarted;

    public override void Initialize(int rows, int columns)
    {
        labels = new BoardLabels(engine);
        spawnData = new SpawnData[rows, columns];
        areas.Clear();
    }

    public override void Reset()
    {
        isFinalBlowStarted = false;
        ForgetAreas();
    }

    public override void OnElementsChanged(M3Element?[,] elements)
    {
        ForgetAreas();
        if (!isFinalBlowStarted && labels is not null)
        {
            FindAreas(labels);
            areas.ForEach(GatherSpawnData);
        }
    }

    /// <summary>
    /// The entries are cleared before the refresh, so the marbles lose the bonus previews they were
    /// given for tapping.
    /// </summary>
    public override void OnBeforeFinalBlow()
    {
        isFinalBlowStarted = true;
        Array.Clear(spawnData);
        RefreshBonusIcons();
    }

    public override void OnMainFlowStarting() => RefreshBonusIcons();

    /// <summary>
    /// The arms are tried from the top, so the highest threshold reached wins: a group of 8 fails
    /// 11 and 9, passes 7 and gives a Spring; 4 gives None.
    /// </summary>
    public override M3ElementKind GenerateBonus(int bonusPower) => bonusPower switch
    {
        >= 11 => M3ElementKind.Lightning,
        >= 9 => M3ElementKind.EvoBomb3,
        >= 7 => M3ElementKind.Spring,
        >= 5 => M3ElementKind.Kite,
        _ => M3ElementKind.None,
    };

    public override int CalcPriorityForKite(M3Element element, bool hasHoney) =>
        kitePriority.Calculate(element, hasHoney);

    public override bool IsElementDamagingNearby(M3Element element) =>
        element.kind is M3ElementKind.Marble or M3ElementKind.IceBomb;

    public override bool IsElementHasColor(M3ElementKind kind) =>
        base.IsElementHasColor(kind) || kind == M3ElementKind.Lightning;

    /// <summary>The group that the element belongs to; empty for one that cannot be matched.</summary>
    public List<M3Element> GetConnectedElements(M3Element element) => areas.Find(area => area.Contains(element)) ?? [];

    private static bool IsBonusKind(M3ElementKind kind) =>
        kind == M3ElementKind.EvoBomb3 || M3DataHelper.KindIsBonus(kind);

    private static bool CanMatch(M3Element? element) =>
        element is not null && !element.MatchBlocked()
        && (element.kind == M3ElementKind.Marble || IsBonusKind(element.kind));

    /// <summary>Marbles join by colour; any bonus joins any other.</summary>
    private static bool CanConnect(M3Element element, M3Element sample) => IsBonusKind(sample.kind)
        ? IsBonusKind(element.kind)
        : element.kind == M3ElementKind.Marble && element.color == sample.color;

    private void ForgetAreas()
    {
        areas.Clear();
        Array.Clear(spawnData);
    }

    private void FindAreas(BoardLabels labeller)
    {
        // The first test admits only cells holding a matchable element, which is why ElementOn can
        // do without a null check.
        labeller.AssignBoardCellLabels(
            cell => engine.CanDamageCellAt(cell) && CanMatch(engine.GetElementAt(cell.Position)),
            (neighbour, cell) => CanConnect(ElementOn(neighbour), ElementOn(cell)));

        OrderedDictionary<int, List<M3Cell>> groups = [];
        labeller.AggregateCellLabels(groups);
        areas.AddRange(groups.Values.Select(cells => cells.ConvertAll(ElementOn)));

        M3Element ElementOn(M3Cell cell) => engine.GetElementAt(cell.Position)!;
    }

    private void GatherSpawnData(List<M3Element> area)
    {
        M3ElementKind kind = GenerateBonus(area.Count);
        // Marbles and bonuses never share a group, so the first element speaks for all. An empty
        // area yields None and returns before it is indexed.
        if (kind == M3ElementKind.None || area[0].kind != M3ElementKind.Marble)
        {
            return;
        }

        // The group counts as settled with its slowest marble: delays of 0.1 and 0.3 give 0.3, and
        // negative ones give 0.
        float settled = Math.Max(0, area.Max(marble => marble.flowDelay));
        // Only a Spring draws a random direction, anew at each board change; other kinds are
        // horizontal and use up no random value.
        var spawn = new SpawnData(kind, settled, kind != M3ElementKind.Spring || MatchTools.GetRandomBool());
        area.ForEach(marble => spawnData[marble.row, marble.col] = spawn);
    }

    private void RefreshBonusIcons()
    {
        // Goes over all marbles, not just those in bonus groups, so that outdated icons are
        // overwritten too.
        foreach (M3Element marble in engine.GetAllElementsOfKind(M3ElementKind.Marble))
        {
            SpawnData spawn = spawnData[marble.row, marble.col];
            engine.SetBonusIcon(marble, spawn.kind, spawn.delay, spawn.isHorizontal);
        }
    }
}
