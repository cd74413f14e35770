namespace Quillbrook.Board.Model;

/// <summary>One board of a level, as designed. The engine builds its live board from it.</summary>
public sealed partial class M3Tier
{
    public const int DefaultSize = 8;

    /// <summary>The most rows or columns that a stored tier may have.</summary>
    public const int MaxSize = 64;

    /// <summary>The fewest rows or columns of a tier that has a board; a stored tier of 0 by 0 has none.</summary>
    public const int MinBoardSize = 1;

    public int MaxRowCount = DefaultSize;
    public int MaxColCount = DefaultSize;

    /// <summary>The level editor's thumbnail. It is not part of the record.</summary>
    public Texture? image;

    // By [row, column]. They are empty until Create or Config has run.
    public M3Cell?[,] cells = new M3Cell?[0, 0];
    public M3Element?[,] elements = new M3Element?[0, 0];
    public M3WayEntity?[,] elemWays = new M3WayEntity?[0, 0];
    public M3Wall?[,] horWalls = new M3Wall?[0, 0];
    public M3Wall?[,] vertWalls = new M3Wall?[0, 0];

    /// <summary>The marble colours that may appear.</summary>
    public List<M3Color> colors = [];

    /// <summary>Set when the record needed a repair on loading.</summary>
    public bool mustBeResaved;

    /// <summary>0 is no limit.</summary>
    public int turnLimit, timeLimit;
    public M3TaskHolder task1 = new(), task2 = new(), task3 = new();

    /// <summary>The goals that follow from what is on the board.</summary>
    public List<M3TaskHolder> autoTasks = [];
    public M3SpawnHolder spawner1 = new(), spawner2 = new(), spawner3 = new();

    public int tetrisSCount, tetrisTCount, tetrisSquareCount, tetrisGCount, tetrisLineCount;
    public M3Color tetrisSColor = M3Color.Random;
    public M3Color tetrisTColor = M3Color.Random;
    public M3Color tetrisSquareColor = M3Color.Random;
    public M3Color tetrisGColor = M3Color.Random;
    public M3Color tetrisLineColor = M3Color.Random;

    /// <summary>Makes this an empty board without colours, goals or spawners.</summary>
    public void Create(int rows, int columns)
    {
        (MaxRowCount, MaxColCount) = (rows, columns);
        cells = new M3Cell?[rows, columns];
        elements = new M3Element?[rows, columns];
        elemWays = new M3WayEntity?[rows, columns];
        horWalls = new M3Wall?[rows, columns];
        vertWalls = new M3Wall?[rows, columns];
        colors = [];
        autoTasks = [];
        (task1, task2, task3) = (new(), new(), new());
        (spawner1, spawner2, spawner3) = (new(), new(), new());
    }

    /// <summary>Keeps the top-left part that still fits.</summary>
    public void Resize(int rows, int columns)
    {
        (MaxRowCount, MaxColCount) = (rows, columns);
        cells = Resized(cells);
        elements = Resized(elements);
        elemWays = Resized(elemWays);
        horWalls = Resized(horWalls);
        vertWalls = Resized(vertWalls);
    }

    /// <summary>The first row with a cell; <see cref="MaxRowCount"/> when there is none.</summary>
    public int StartRow() => CellPositions().Select(at => at.Row).DefaultIfEmpty(MaxRowCount).Min();

    /// <summary>The last row with a cell; -1 when there is none.</summary>
    public int EndRow() => CellPositions().Select(at => at.Row).DefaultIfEmpty(-1).Max();

    /// <summary>The first column with a cell; <see cref="MaxColCount"/> when there is none.</summary>
    public int StartCol() => CellPositions().Select(at => at.Column).DefaultIfEmpty(MaxColCount).Min();

    /// <summary>The last column with a cell; -1 when there is none.</summary>
    public int EndCol() => CellPositions().Select(at => at.Column).DefaultIfEmpty(-1).Max();

    /// <summary>Null for a hole and for an address off the board.</summary>
    public M3Cell? CellAt(int row, int col) =>
        new Index2D(row, col).IsValid(cells.GetLength(0), cells.GetLength(1)) ? cells[row, col] : null;

    private IEnumerable<Position> CellPositions() => Positions().Where(at => CellAt(at.Row, at.Column) != null);

    private IEnumerable<Position> Positions() =>
        from row in Enumerable.Range(0, MaxRowCount)
        from col in Enumerable.Range(0, MaxColCount)
        select new Position(row, col);

    private T?[,] Resized<T>(T?[,] old)
    {
        var grid = new T?[MaxRowCount, MaxColCount];
        foreach (var (row, col) in Positions().Where(at => at.Row < old.GetLength(0) && at.Column < old.GetLength(1)))
        {
            grid[row, col] = old[row, col];
        }

        return grid;
    }
}
