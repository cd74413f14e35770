namespace Quillbrook.Support.Board;

/// <summary>
/// Plays an engine through the pointer, as a person would, wherever that engine runs. Cells are (row, column). The
/// gestures return as soon as the finger has lifted; the moves wait until the board has settled.
/// </summary>
public class BoardDriver
{
    private const float LongestTurnSeconds = 120f;

    public BoardDriver(TestHost host, M3EngineLine engine)
    {
        (Host, Engine) = (host, engine);
        engine.GameCompleted += () => IsWon = true;
    }

    public TestHost Host { get; }

    public M3EngineLine Engine { get; }

    /// <summary>The level has ended as won, final blow and all.</summary>
    public bool IsWon { get; protected set; }

    public bool IsLost => Engine.GameState == M3GameState.Lose;

    /// <summary>The board waits for a move.</summary>
    public bool IsPlayerTurn =>
        Engine is { GameState: M3GameState.PlayerTurn, CanRestartLevel: true, nextTurnDelayedTween: null }
        && Engine.GetStartegy is not SwapStrategy { IsSwapping: true };

    /// <summary>The live pieces in <see cref="Notation"/>.</summary>
    public string Rows => Notation.Write(Engine);

    public M3Element? this[int row, int col] => Engine.GetElementAt(row, col);

    public M3Cell Cell(int row, int col) =>
        Engine.GetCellAt(row, col) ?? throw new ArgumentException($"There is no cell at ({row}, {col}).");

    public int Count(M3ElementKind kind) => Engine.EnumerateElements().Count(element => element.kind == kind);

    public int Progress(M3TaskKind goal) => Engine.Tasks[goal].curProgress;

    public Vector2 ScreenPoint(int row, int col) => Engine.M3Camera.WorldToScreen(Engine.GenerateScorePosition(row, col));

    public void Click(int row, int col) => Host.Click(ScreenPoint(row, col));

    public void Drag(params (int Row, int Col)[] cells)
    {
        Host.Press(ScreenPoint(cells[0].Row, cells[0].Col));
        foreach (var (row, col) in cells[1..])
        {
            Host.MovePointer(ScreenPoint(row, col));
        }

        Host.Release(ScreenPoint(cells[^1].Row, cells[^1].Col));
    }

    /// <summary>Runs until it is the player's turn or the level has ended, and returns the seconds that it took.</summary>
    public float Settle()
    {
        try
        {
            return Host.RunUntil(() => IsPlayerTurn || IsWon || IsLost, LongestTurnSeconds);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"The turn does not end. In {Engine.GameState}:\n{Rows.Replace('|', '\n')}");
        }
    }

    public void Swap(int row, int col, int toRow, int toCol) => Chain((row, col), (toRow, toCol));

    /// <summary>Taps a group or a bonus. In the chain mode, where a bonus takes two taps, call it twice.</summary>
    public void Tap(int row, int col)
    {
        Click(row, col);
        Settle();
    }

    public void Chain(params (int Row, int Col)[] cells)
    {
        Drag(cells);
        Settle();
    }

    /// <summary>Takes the booster in hand, whatever the stock, and aims it.</summary>
    public void UseBooster(M3BoosterKind kind, int row, int col)
    {
        Engine.SelectBooster(kind);
        Tap(row, col);
    }

    public void Play(Move move)
    {
        Start(move);
        Settle();
    }

    /// <summary>Makes the move's gesture and returns while the move plays.</summary>
    public void Start(Move move)
    {
        if (move.Cells is not [var only])
        {
            Drag([.. move.Cells.Select(at => (at.Row, at.Column))]);
            return;
        }

        Click(only.Row, only.Column);
        if (Engine.matchStrategyType == MatchStrategyType.Line)
        {
            Click(only.Row, only.Column);
        }
    }
}
