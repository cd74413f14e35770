using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>The marker of a swap: an arrow from the first element towards the second.</summary>
public sealed class TestActionSwapEffect : TestActionEffect
{
    public const string RightStateName = "right", LeftStateName = "left", UpStateName = "up", DownStateName = "down";

    /// <summary>A swap of an element with itself, or of nothing, shows nothing and never completes.</summary>
    public override void Run(MatchTestAction action, Action completed)
    {
        if (DirectionOf(action) is { } state)
        {
            PlayThen(state, completed);
        }
    }

    /// <summary>The state that points from <c>Position</c> to <c>Position2</c>; rows count downwards.</summary>
    public static string? DirectionOf(MatchTestAction action) => (action.Position, action.Position2) switch
    {
        (null, null) => null,
        ({ } from, { } to) when from == to => null,
        ({ } from, { } to) when to.Column > from.Column => RightStateName,
        ({ } from, { } to) when to.Column < from.Column => LeftStateName,
        ({ } from, { } to) when to.Row < from.Row => UpStateName,
        _ => DownStateName,
    };
}
