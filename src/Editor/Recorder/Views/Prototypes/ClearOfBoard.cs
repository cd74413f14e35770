using JornBoard;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views.Prototypes;

/// <summary>
/// Keeps a side panel left of the running board: on a wide board it is scaled down into the room that the board
/// leaves, never below <see cref="MinScale"/>, with its top-left corner where it was laid out.
/// </summary>
internal sealed class ClearOfBoard : Component
{
    public const float MinScale = 0.6f;

    /// <summary>Canvas units between the screen's edge, the panel and the board.</summary>
    public float Margin { get; init; } = 20;

    /// <summary>Canvas units from the top of the screen to the panel's top.</summary>
    public float Top { get; init; }

    protected override void OnLateUpdate()
    {
        var box = Node.Box;
        var scale = RoomLeftOfBoard() is { } room ? Math.Clamp(room / box.Size.X, MinScale, 1) : 1;
        Node.LocalScale = new Vector2(scale);
        Node.At(Margin + (box.Size.X * scale / 2), -Top - (box.Size.Y * scale / 2));
    }

    /// <returns>Canvas units between the margin and the board's left edge; null while no board runs.</returns>
    private float? RoomLeftOfBoard()
    {
        if (M3EngineLine.SharedEngine is not { } engine || engine.M3Camera is not { } camera
            || engine.match3ContainerOffset is not { ActiveInHierarchy: true } || engine.EndCol <= engine.StartCol
            || Node.GetInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        var first = camera.WorldToScreen(engine.GenerateScorePosition(engine.StartRow, engine.StartCol)).X;
        var second = camera.WorldToScreen(engine.GenerateScorePosition(engine.StartRow, engine.StartCol + 1)).X;
        var leftEdge = first - (MathF.Abs(second - first) / 2);
        return (leftEdge / canvas.ScaleFactor) - (2 * Margin);
    }
}
