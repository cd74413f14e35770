/*
 * Builds a tier's goals: three designed ones from the record, and automatic ones counted from the
 * board. LoadGoals passes each designed goal through CreateTask, which completes or replaces what
 * could not be played. CountGoalsOnBoard must run after the cells and elements are in place, since
 * it stores the automatic goals and overwrites the targets of designed goals that the board itself
 * decides.
 */
namespace Quillbrook.Board.Model;

public sealed partial class M3Tier
{
    /// <summary>The three designed goals, empty slots included.</summary>
    public M3TaskHolder[] DesignedTasks => [task1, task2, task3];

    /// <summary>
    /// A goal as given, or a dummy if it could not be played. A marble goal must have the kind of its slot,
    /// <paramref name="colorKind"/>, because the engine keeps live goals by kind.
    /// </summary>
    public M3TaskHolder CreateTask(M3Color color, int goal, M3TaskKind kind, M3TaskKind colorKind)
    {
        if (goal > 0 && M3TaskHolder.IsColorForMarbleTask(color) && kind != colorKind)
        {
            if (kind != M3TaskKind.None)
            {
                return new M3TaskHolder();
            }

            // A marble goal recorded without a kind takes the kind of its slot: a marble colour
            // with goal 10 in the first slot becomes MarbleOne.
            kind = colorKind;
            mustBeResaved = true;
        }

        var task = new M3TaskHolder(kind, color, goal);
        // An empty slot is a dummy and passes unchanged; only a goal that is neither valid nor a
        // dummy is replaced.
        if (task.IsValid || task.IsDummy)
        {
            return task;
        }

        mustBeResaved = true;
        return new M3TaskHolder();
    }

    /// <summary>The goals that follow from the board, and how much of each element kind it holds.</summary>
    public List<M3TaskHolder> FindAutoTasks(out Dictionary<M3ElementKind, int> elementCounts)
    {
        // A local function cannot capture an out parameter, so Count reads the same dictionary
        // through this variable.
        var counts = elementCounts = [];
        int snow = 0;
        foreach (var (row, col) in CellPositions())
        {
            // Snow is a cell's blocker and not an element, so it needs a counter of its own.
            snow += cells[row, col]!.blocker?.cellBlockerKind == M3CellBlockerKind.Snow ? 1 : 0;
            if (elements[row, col] is { kind: var kind } element)
            {
                // Two MatchAroundWhole elements with 3 and 2 lives count as 5; two cherries count
                // as 2.
                counts[kind] = Count(kind) + (kind.IsTaskCountLives() ? element.lives : 1);
            }
        }

        M3TaskHolder[] tasks =
        [
            new(M3TaskKind.Souvenir, M3Color.None, Count(M3ElementKind.Souvenir) + Count(M3ElementKind.BigSouvenir)),
            new(M3TaskKind.MatchAroundWhole, M3Color.None, Count(M3ElementKind.MatchAroundWhole)),
            new(M3TaskKind.Snow, M3Color.None, snow),
            new(M3TaskKind.Cherry, M3Color.None, Count(M3ElementKind.Cherry)),
            new(M3TaskKind.Hearts, M3Color.None, Count(M3ElementKind.Heart)),
        ];
        return [.. tasks.Where(task => task.target > 0)];

        int Count(M3ElementKind kind) => counts.GetValueOrDefault(kind);
    }

    private void LoadGoals(M3TierModel model)
    {
        task1 = CreateTask(model.Marble1Color, model.Marble1Goal, model.Task1Kind, M3TaskKind.MarbleOne);
        task2 = CreateTask(model.Marble2Color, model.Marble2Goal, model.Task2Kind, M3TaskKind.MarbleTwo);
        task3 = CreateTask(model.Marble3Color, model.Marble3Goal, model.Task3Kind, M3TaskKind.MarbleThree);
        (tetrisSCount, tetrisSColor) = Figure(model.TetrisS);
        (tetrisTCount, tetrisTColor) = Figure(model.TetrisT);
        (tetrisSquareCount, tetrisSquareColor) = Figure(model.TetrisSquare);
        (tetrisGCount, tetrisGColor) = Figure(model.TetrisG);
        (tetrisLineCount, tetrisLineColor) = Figure(model.TetrisLine);

        static (int, M3Color) Figure(TetrisModel? goal) => (goal?.Count ?? 0, goal?.Color ?? M3Color.Random);
    }

    private void CountGoalsOnBoard()
    {
        autoTasks = FindAutoTasks(out var counts);
        foreach (var task in DesignedTasks)
        {
            // A goal whose kind is not on the board keeps the target from the record.
            if (task.kind.IsAutomaticGoal()
                && counts.TryGetValue(task.kind.ToElementKind(throwOnFail: false), out int count))
            {
                task.target = count;
            }
        }
    }
}
