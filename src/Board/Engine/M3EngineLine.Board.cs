namespace Quillbrook.Board.Engine;

// The model of the running tier. Every grid is MaxRowCount by MaxColCount, indexed [row, column].
public sealed partial class M3EngineLine
{
    public int MaxRowCount;
    public int MaxColCount;
    public M3Cell?[,] cells = new M3Cell?[0, 0];
    public M3Element?[,] elements = new M3Element?[0, 0];
    public M3Wall?[,] horWalls = new M3Wall?[0, 0];
    public M3Wall?[,] vertWalls = new M3Wall?[0, 0];
    public M3WayEntity?[,] elemWays = new M3WayEntity?[0, 0];

    /// <summary>The marble colours that may appear.</summary>
    public List<M3Color> colors = [];

    /// <summary>The cell cover that the tier is about, if any.</summary>
    public M3CellBlockerKind levelTileKind;

    // The inclusive bounds of the part of the grids that holds cells.
    internal int startRow;
    internal int endRow;
    internal int startCol;
    internal int endCol;

    internal List<M3Cell> spawnerCells = [];

    /// <summary>By spawner level, the sample that such a spawner displays.</summary>
    internal Dictionary<int, M3Element> customSpawnerElements = [];

    /// <summary>Elements that wait for their colour to be drawn.</summary>
    internal readonly List<M3Element> randomSpawnedElements = [];

    /// <summary>How long a chain the colour weighting looks for around a new marble.</summary>
    internal int colorRandomizerLineDeepLimit = -1;
    internal bool currentTierHasCustomGravityCells;
    internal bool currentTierGravityOrderCached;

    /// <summary>The elements as they stood when the running damage cycle began.</summary>
    internal M3Element?[,] elementsBeforeDamage = new M3Element?[0, 0];

    private bool isTierBuilt;

    public int StartRow => startRow;

    public int EndRow => endRow;

    public int StartCol => startCol;

    public int EndCol => endCol;

    /// <summary>The element at a place, or none off the board.</summary>
    /// <param name="beforeDamage">Look at the board as it was when the running damage cycle began.</param>
    public M3Element? GetElementAt(int row, int col, bool beforeDamage = false)
    {
        var grid = beforeDamage ? elementsBeforeDamage : elements;
        bool isInside = row >= startRow && row <= endRow && col >= startCol && col <= endCol;
        return isInside && row < grid.GetLength(0) && col < grid.GetLength(1) ? grid[row, col] : null;
    }

    public M3Element? GetElementAt(Position position, bool beforeDamage = false) =>
        GetElementAt(position.Row, position.Column, beforeDamage);

    /// <summary>The cover of a cell; given a flow time, only while it has lives at that time.</summary>
    public M3CellBlocker? GetCellBlockerAt(int row, int col, float timing = -1f)
    {
        var blocker = GetCellAt(row, col, getNoCell: true)?.blocker;
        return IsPresentAt(blocker, timing, blocker?.cellBlockerKind == M3CellBlockerKind.Honey) ? blocker : null;
    }

    /// <summary>The mist on a cell; given a flow time, only while it is there at that time.</summary>
    public M3CellDynamicBlocker? GetCellDynamicBlockerAt(int row, int col, float timing = -1f)
    {
        var blocker = GetCellAt(row, col, getNoCell: true)?.dynamicBlocker;
        return IsPresentAt(blocker, timing, grows: false) ? blocker : null;
    }

    /// <summary>Puts the element at a place. The place that it came from is not cleared.</summary>
    public void SetElementPosition(M3Element element, int newRow, int newColumn)
    {
        element.row = newRow;
        element.col = newColumn;
        elements[newRow, newColumn] = element;
    }

    /// <summary>The hits that it takes to get through the element and its cover.</summary>
    public int GetElementFullLives(M3Element element) => element.lives + (element.blocker?.lives ?? 0);

    public List<M3Element> GetAllBombsOnField() =>
        [.. EnumerateElements().Where(element => M3DataHelper.KindIsEvoBomb(element.kind))];

    private static bool IsPresentAt(M3Blocker? blocker, float timing, bool grows) =>
        blocker != null && (timing == -1f || blocker.GetLivesAtTiming(timing, grows) > 0);

    private static bool IsBareMarble(M3Element element) => element is { kind: M3ElementKind.Marble, blocker: null };

    private bool IsOnBoard(M3Element element) => GetElementAt(element.row, element.col) == element;

    private M3Cell CellOf(M3Element element) => cells[element.row, element.col]!;

    private Vector2 BoardPositionOf(M3Element element) => visualizer.GenerateM3Position(element.row, element.col);

    private void AddPlainHit(M3Element target, float delay, M3DamageType type, int count = 1, bool honey = false) =>
        AddDamageTo(
            target.row, target.col, delay, -1, -1, -1, -1, count, type, honey, M3Color.None, M3Direction.Center, 0,
            false, false, -1, null, default);
}
