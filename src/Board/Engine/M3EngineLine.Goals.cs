namespace Quillbrook.Board.Engine;

// Advances the tier's goals and shows each step on the screen.
public sealed partial class M3EngineLine
{
    private static readonly M3TaskKind[] MarbleGoalKinds =
        [M3TaskKind.MarbleOne, M3TaskKind.MarbleTwo, M3TaskKind.MarbleThree];

    private static readonly M3TaskKind[] GoldGroundGoalKinds = [M3TaskKind.Gold, M3TaskKind.Ground];

    /// <summary>Moves since a goal last advanced.</summary>
    internal int turnsWithoutTask;
    internal bool needToHideTaskTooltip;

    /// <summary>The running tier's goals, in the order in which the screen shows them.</summary>
    public OrderedDictionary<M3TaskKind, M3Task> Tasks { get; set; } = [];

    public OrderedDictionary<M3TaskKind, M3Task> GetTasks => Tasks;

    /// <summary>The open goals that destroying the element advances.</summary>
    public (M3TaskKind Kind, M3Task Task)[] GetTasksForElement(M3Element element)
    {
        Span<M3TaskKind> kinds = stackalloc M3TaskKind[GoldGroundGoalKinds.Length];
        var open = OpenGoalKinds(element, kinds);
        if (open.Length == 0)
        {
            return [];
        }

        var goals = new (M3TaskKind, M3Task)[open.Length];
        for (int i = 0; i < open.Length; i++)
        {
            goals[i] = (open[i], Tasks[open[i]]);
        }

        return goals;
    }

    /// <summary>Counts a destroyed element for its goals; true when an icon flies to the goal panel.</summary>
    public bool ProcessTasks(M3Element element, Vector2 pos, float delay, M3DamageType damageType, bool isMerge)
    {
        bool flies = false;
        foreach (var (kind, task) in GetTasksForElement(element))
        {
            if (visualizer.TryGetFlyingElementStartPosition(element, out var start))
            {
                pos = start;
            }

            AdvanceTask(task, pos, delay, ui.M3ObjectFlyDuration + delay);
            if (TryShowFlyingTask(kind, task, pos, delay, damageType, isMerge, element.color))
            {
                flies = true;
            }
            else
            {
                UpdateTaskDelayed(kind, task, delay);
            }
        }

        return flies;
    }

    public void ProcessTask(M3ElementBlocker blocker, int row, int column, float delay) =>
        TryAdvanceCoverGoal(blocker.elemBlockerKind.ToTaskKind(), row, column, delay, ui.M3ObjectFlyDuration + delay);

    public void ProcessTask(M3CellBlocker blocker, int row, int column, float delay)
    {
        // Slime only hides the topazes; each of those counts when it is released.
        if (blocker.cellBlockerKind == M3CellBlockerKind.Slime)
        {
            return;
        }

        var kind = blocker.cellBlockerKind.ToTaskKind();
        if (TryAdvanceCoverGoal(kind, row, column, delay, delay) && Tasks[kind].IsFinished && !CheckAllTaskFinished())
        {
            ui.SetTaskCounterCompleted(kind);
        }
    }

    /// <summary>One step of progress. Finishing any goal lifts the mist, and finishing the last wins the tier.</summary>
    /// <param name="slowMoDelay">The flow time at which the player sees the step arrive.</param>
    public void AdvanceTask(M3Task task, Vector2 pos, float delay, float slowMoDelay)
    {
        task.AddCurProgress(1);
        HideTaskTooltip();
        if (task.IsFinished)
        {
            HideMist(delay);
            RecordWinTimingIfNeeded(pos, slowMoDelay, willFly: true);
        }
    }

    public bool IsElementHasFlyingObjectTask(M3Element element, M3DamageType damageType, bool isMerge)
    {
        // Asked of every piece that a move strikes, so it builds no list.
        Span<M3TaskKind> kinds = stackalloc M3TaskKind[GoldGroundGoalKinds.Length];
        foreach (var kind in OpenGoalKinds(element, kinds))
        {
            if (GoalIconFlies(kind, damageType, isMerge))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Flies the goal's icon, and a check mark after it when that finishes one goal of several.</summary>
    public bool TryShowFlyingTask(
        M3TaskKind kind, M3Task task, Vector2 pos, float delay, M3DamageType damageType, bool isMerge, M3Color color)
    {
        if (!GoalIconFlies(kind, damageType, isMerge))
        {
            return false;
        }

        // The icon carries the progress of this moment, however far the goal has come when it lands.
        var progress = new M3Task(task);
        bool allFinished = CheckAllTaskFinished();
        ShowFlyingObject(kind.ToFlyingObjectKind(), kind, progress, delay, pos, allFinished, color);
        if (progress.IsFinished && !allFinished)
        {
            ShowFlyingObject(FlyingObjectKind.Checkmark, kind, progress, ui.CheckmarkDelay + delay, pos, false, color);
        }

        return true;
    }

    public void ShowFlyingObject(
        FlyingObjectKind flyingKind, M3TaskKind taskKind, M3Task task, float delay, Vector2 pos, bool allTasksFinished,
        M3Color color)
    {
        var icon = new M3FlyingUIObject
        {
            kind = flyingKind,
            taskKind = taskKind,
            task = task,
            pos = pos,
            color = color,
            allGoalsFinished = allTasksFinished,
            needCheckmarkWindow = allTasksFinished && task.IsFinished,
            isFinished = flyingKind == FlyingObjectKind.Checkmark,
        };
        RunNowOrAt(delay, () => ui.ShowFlyingObject(icon));
    }

    public void UpdateTaskDelayed(M3TaskKind kind, M3Task task, float delay) =>
        RunNowOrAt(delay, () => ui.UpdateTask(kind, task));

    public void HideTaskTooltip()
    {
        turnsWithoutTask = 0;
        if (needToHideTaskTooltip)
        {
            needToHideTaskTooltip = false;
            ui.HideClickToShow();
        }
    }

    /// <summary>Marks the tier as won, once, when all its goals are met.</summary>
    public void RecordWinTimingIfNeeded(Vector2 positon, float delay, bool willFly)
    {
        if (!CheckAllTaskFinished() || _mustShowWin)
        {
            return;
        }

        ReportCloseness(isWin: true);
        _infinityWinActionsAdded = false;
        _mustShowWin = true;
        _minimalShowWinDelay = delay;
        ui.HideTooltipWindow();
        if (!LevelHaveNextTier())
        {
            OnLevelWinFromRecordTiming();
            ui.OnAllTaskFinished();
            ReadyFinalBlowViews(aftermath: false);
        }
    }

    internal static bool IsMarbleGoal(M3TaskKind kind) => MarbleGoalKinds.Contains(kind);

    private static int Remaining(M3Task task) => task.targetProgress - task.curProgress;

    private static bool GoalIconFlies(M3TaskKind kind, M3DamageType damageType, bool isMerge) =>
        !isMerge && !damageType.IsHidesFlyingObject() && !kind.ToFlyingObjectKind().IsAlwaysHidden();

    /// <summary>
    /// Writes the kinds of the open goals that the element counts for into <paramref name="into"/>, which holds two:
    /// a marble counts for the first marble goal of its colour, a gold ground for both of its goals.
    /// </summary>
    private Span<M3TaskKind> OpenGoalKinds(M3Element element, Span<M3TaskKind> into)
    {
        int count = 0;
        switch (element.kind)
        {
            case M3ElementKind.GoldGround:
                foreach (var kind in GoldGroundGoalKinds)
                {
                    if (GetOpenTask(kind) != null)
                    {
                        into[count++] = kind;
                    }
                }

                break;
            case M3ElementKind.Marble:
                foreach (var kind in MarbleGoalKinds)
                {
                    if (Tasks.GetValueOrDefault(kind)?.color == element.color)
                    {
                        if (GetOpenTask(kind) != null)
                        {
                            into[count++] = kind;
                        }

                        break;
                    }
                }

                break;
            default:
                if (element.kind.ToTaskKind() is var own && GetOpenTask(own) != null)
                {
                    into[count++] = own;
                }

                break;
        }

        return into[..count];
    }

    private M3Task? GetOpenTask(M3TaskKind kind) =>
        Tasks.TryGetValue(kind, out var task) && !task.IsFinished ? task : null;

    private bool TryAdvanceCoverGoal(M3TaskKind kind, int row, int column, float delay, float slowMoDelay)
    {
        if (GetOpenTask(kind) is not { } task)
        {
            return false;
        }

        AdvanceTask(task, BoardToWorld(visualizer.GenerateM3Position(row, column)), delay, slowMoDelay);
        UpdateTaskDelayed(kind, task, delay);
        return true;
    }

    private void RunNowOrAt(float delay, Action action)
    {
        if (delay <= 0f)
        {
            action();
        }
        else
        {
            mainFlow.InsertCallback(delay, action);
        }
    }
}
