using System.Collections;

namespace Quillbrook.Board.Engine;

// The roulette's prepared result, its prize, and the developer's statistics of both.
public sealed partial class M3EngineLine
{
    private const int RouletteLineLength = 3;
    private const int RouletteTestLineCounts = 5;

    /// <summary>Results that the statistics test draws for each number of lines.</summary>
    public int RouletteTestIterations = 10;

    /// <summary>The chains found in the result, at most one of each colour.</summary>
    internal readonly List<List<M3Element>> findedColoredTurns = [];

    internal readonly List<List<M3Cell>> rouletteLines = [];

    /// <summary>By lines asked for: how many results held each number of chains.</summary>
    private readonly OrderedDictionary<int, OrderedDictionary<int, int>> rouletteTestResults = [];

    /// <summary>A grid without walls, used only to search for lines.</summary>
    private M3Cell[,] rouletteCells = new M3Cell[0, 0];
    private List<M3Cell> rouletteAvailableCells = [];

    /// <summary>The result by column, from the top.</summary>
    private List<List<M3Element>> rouletteGeneratedElements = [];
    private int curRouletteIteration;

    public int GetRouletteCoinsPrize() => findedColoredTurns.Sum(chain => manager.GetRouletteScore(chain[0].color));

    /// <summary>Prepares a board with the manager's number of one-colour lines, and then stops the spin.</summary>
    public void GenerateRouletteResult()
    {
        rouletteCells = new M3Cell[endRow + 1, endCol + 1];
        rouletteAvailableCells = [];
        rouletteLines.Clear();
        foreach (var place in EnumerateCoordinates())
        {
            var cell = new M3Cell { row = place.Row, col = place.Column };
            rouletteCells[cell.row, cell.col] = Enlist(rouletteAvailableCells, cell);
        }

        StartRouletteRoutine(GetRouletteLines(manager.RouletteLinesCount, ApplyRouletteResult));
    }

    /// <summary>Looks for lines of three cells that share none, and tells whether there are enough.</summary>
    public IEnumerator GetRouletteLines(int neededCount, Action<bool> resultAction)
    {
        bool found = neededCount * RouletteLineLength <= rouletteAvailableCells.Count
            && TryCompleteRouletteLines([], neededCount);
        yield return null;
        resultAction(found);
    }

    /// <summary>One round of the statistics test; its result starts the next.</summary>
    public IEnumerator RunRouletteTest()
    {
        if (curRouletteIteration == 0)
        {
            if (++manager.RouletteLinesCount >= RouletteTestLineCounts)
            {
                LogRouletteTest();
                yield break;
            }

            curRouletteIteration = RouletteTestIterations;
        }

        PrepareRouletteColors();
        curRouletteIteration--;
        yield return null;
        GenerateRouletteResult();
    }

    private void StartRouletteRoutine(IEnumerator steps)
    {
        StopRoutine(rouletteRoutine);
        rouletteRoutine = StartRoutine(steps);
    }

    private void StartRouletteTest()
    {
        rouletteTestResults.Clear();
        curRouletteIteration = 0;
        manager.RouletteLinesCount = -1;
        SetGameState(M3GameState.RouletteTest);
    }

    /// <summary>Grows the line cell by cell, then the lines still needed, backing out of dead ends.</summary>
    private bool TryCompleteRouletteLines(List<M3Cell> line, int neededCount)
    {
        if (neededCount <= 0)
        {
            return true;
        }

        if (line.Count == RouletteLineLength)
        {
            bool found = TryCompleteRouletteLines([], neededCount - 1);
            if (found)
            {
                rouletteLines.Add(line);
            }

            return found;
        }

        var candidates = line is [.., var last]
            ? GetConnectableNeighborCellsForCell(last, rouletteAvailableCells, rouletteCells)
            : [.. rouletteAvailableCells];

        // Five lines fill the board, which works out quickly only when they start in grid order.
        if (line.Count > 0 || neededCount < RouletteColorCount)
        {
            candidates.Shuffle(M3EngineRandom.Instance);
        }

        foreach (var cell in candidates)
        {
            rouletteAvailableCells.Remove(cell);
            if (TryCompleteRouletteLines([.. line, cell], neededCount))
            {
                return true;
            }

            rouletteAvailableCells.Add(cell);
        }

        return false;
    }

    private void ApplyRouletteResult(bool found)
    {
        FillRouletteBoard([.. rouletteColors]);
        FindRouletteChains();
        if (gameState == M3GameState.RouletteTest)
        {
            rouletteTestResults.TryAdd(manager.RouletteLinesCount, []);
            var tally = rouletteTestResults[manager.RouletteLinesCount];
            tally[findedColoredTurns.Count] = tally.GetValueOrDefault(findedColoredTurns.Count) + 1;
            SetGameState(M3GameState.RouletteTest);
            return;
        }

        Log.Info($"Get lines result = {found}");
        Log.Info($"Result for {manager.RouletteLinesCount}+ lines is {findedColoredTurns.Count}, colors:\n"
            + string.Join(", ", findedColoredTurns.Select(chain => chain[0].color)));
        SetGameState(M3GameState.RouletteStop);
    }

    /// <summary>Gives each line a colour of its own, and the other cells the remaining colours, three each.</summary>
    private void FillRouletteBoard(List<M3Color> unusedColors)
    {
        foreach (var cell in rouletteCells)
        {
            SetElementPosition(new M3Element { kind = M3ElementKind.Marble }, cell.row, cell.col);
        }

        foreach (var line in rouletteLines)
        {
            var color = Toolbox.RemoveRandom(unusedColors, M3EngineRandom.Instance);
            line.ForEach(cell => elements[cell.row, cell.col]!.color = color);
        }

        var fillers = EnumerateElements().Where(element => element.color == M3Color.None).ToList();
        fillers.Shuffle(M3EngineRandom.Instance);
        for (int i = 0; i < fillers.Count; i++)
        {
            fillers[i].color = unusedColors[i / RouletteLineLength];
        }

        rouletteGeneratedElements =
            [.. EnumerateElements().GroupBy(element => element.col, (_, column) => column.ToList())];
    }

    private void FindRouletteChains()
    {
        findedColoredTurns.Clear();
        foreach (var color in rouletteColors)
        {
            highlightedTurn = matchStrategy.FindTurnToHighlight(new M3Filter([color]));
            if (highlightedTurn != null)
            {
                findedColoredTurns.Add([.. highlightedTurn.HighlightElements]);
            }
        }
    }

    private void LogRouletteTest()
    {
        foreach (var (lines, tally) in rouletteTestResults)
        {
            string counts = string.Concat(tally.Select(entry => $"{entry.Key}:{entry.Value} "));
            Log.Info($"{lines}+ test {RouletteTestIterations} iterations\n{counts}");
        }
    }
}
