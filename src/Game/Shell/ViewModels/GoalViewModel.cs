using Velmor.Match;

namespace Velmor.Game.ViewModels;

/// <summary>One goal of the running tier, as the popups show it: its picture and what is still missing.</summary>
public sealed class GoalViewModel(M3TaskKind kind, M3Task task) : NotifyObject
{
    public M3TaskKind Kind { get; } = kind;

    public Sprite Icon { get; } = GoalIcons.Get(kind, task.color);

    public int Left { get; } = Math.Max(0, task.targetProgress - task.curProgress);

    public bool IsDone => Left == 0;
}
