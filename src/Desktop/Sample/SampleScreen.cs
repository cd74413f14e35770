using JornBoard;
using Quillbrook.Board.Engine;
using Quillbrook.Board.Model;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Desktop.Sample;

/// <summary>The screen around the sample board: its panel, the goals and moves above it, and the end of the level.</summary>
internal sealed class SampleScreen : DummyUI
{
    private Vector2 fittedTo;
    /// <summary>Whether the level that has just ended was won; the card waits for the last pieces to land.</summary>
    private bool? pendingEnd;

    public override event Action? OnSizeChanged;

    public GoalsStrip Strip { get; set; } = null!;

    public EndNotice Notice { get; set; } = null!;

    public Toast Toast { get; set; } = null!;

    public override Box GetBoardPanel() => Node.Box;

    protected override void OnLateUpdate()
    {
        if (pendingEnd is { } isWin && !Flights.AnyFlying)
        {
            pendingEnd = null;
            Notice.Show(isWin);
        }

        // The board fits itself to its panel whenever told, and the panel follows the window.
        if (Display.Size != fittedTo)
        {
            fittedTo = Display.Size;
            OnSizeChanged?.Invoke();
        }
    }

    public override Canvas GetCanvas() => Node.GetInParent<Canvas>()!;

    public override void OnEngineReset()
    {
        pendingEnd = null;
        Strip.Clear();
        Notice.Hide();
        Toast.Hide();
    }

    public GoalFlights Flights { get; set; } = null!;

    public Camera Camera { get; set; } = null!;

    public override bool AnyObjectFlying() => Flights.AnyFlying;

    public override void SetupTask(M3TaskKind taskKind, M3Task task) => Strip.Add(taskKind, task, TintOf(task.color));

    public override void UpdateTask(M3TaskKind taskKind, M3Task task) => Strip.Update(taskKind, task);

    /// <summary>A check mark needs no flight of its own: the counter shows it when the last piece lands.</summary>
    public override void ShowFlyingObject(M3FlyingUIObject flObj)
    {
        if (flObj.kind == FlyingObjectKind.Checkmark || flObj.task is not { } progress)
        {
            return;
        }

        var kind = flObj.taskKind;
        Flights.Fly(
            Camera.WorldToScreen(flObj.pos), Strip.ScreenPointOf(kind), TintOf(flObj.color), M3ObjectFlyDuration,
            () => Strip.Update(kind, progress));
    }

    public override void SetTaskCounterCompleted(M3TaskKind kind) => Strip.Celebrate(kind);

    public override void UpdateTurnLimit(int current, int delta)
    {
        Strip.ShowMoves(current);
        if (delta < 0)
        {
            Log.Info($"Moves left: {current}");
        }
    }

    public override void ShowNoMoves(Vector2 pos, float delay)
    {
        Log.Info("No move is left: the board shuffles");
        Toast.Show("No moves left: shuffling");
    }

    public override void ShowVictoryScreen()
    {
        Log.Info("The level is won");
        pendingEnd = true;
    }

    private static Color TintOf(M3Color color) =>
        MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig.Colors is { } colors
        && colors.Colors.TryGetValue(color, out var tint)
            ? tint
            : Color.Hex("#D8D2E6");

    public override void ShowPreLoseScreen()
    {
        Log.Info("The level is lost");
        pendingEnd = false;
    }
}
