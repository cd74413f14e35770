namespace Quillbrook.Board.Visual;

/// <summary>
/// Fits the board into the screen. Spawner offsets are the room that spawners need outside the board, in board
/// units: top, right, bottom, left.
/// </summary>
public static class MatchTools
{
    private const int Top = 0;
    private const int Right = 1;
    private const int Bottom = 2;
    private const int Left = 3;

    /// <summary>The largest uniform scale at which the board, its border and its spawners fit the panel.</summary>
    public static Vector2 CalcBoardScaleToFitUI(
        Canvas? canvas, Box panel, Camera camera, int rows, int columns, Vector2 cellSize, float borderOffset,
        float[] spawnerOffsets)
    {
        var corners = panel.WorldRect;
        var room = ToWorld(canvas, camera, corners.Max) - ToWorld(canvas, camera, corners.Min);
        var needed = new Vector2(2 * borderOffset) + new Vector2(columns, rows) * cellSize + new Vector2(
            spawnerOffsets[Right] + spawnerOffsets[Left], spawnerOffsets[Top] + spawnerOffsets[Bottom]);
        return new Vector2(MathF.Min(room.X / needed.X, room.Y / needed.Y));
    }

    /// <summary>Where the board's centre goes so that board and spawners together are centred on the panel.</summary>
    public static Vector2 CalcBoardPositionToFitUI(
        Canvas? canvas, Box panel, Camera camera, Vector2 scale, float[] spawnerOffsets)
    {
        var imbalance = new Vector2(
            spawnerOffsets[Left] - spawnerOffsets[Right], spawnerOffsets[Bottom] - spawnerOffsets[Top]);
        return ToWorld(canvas, camera, panel.Node.Position) + imbalance / 2 * scale;
    }

    /// <summary>A distance in the world as hundreds of canvas units.</summary>
    public static Vector2 TransformVectorWorldToCanvas(Camera camera, Canvas canvas, Vector2 vector)
    {
        var distance = canvas.IsOverlay ? camera.WorldToScreen(vector) - camera.WorldToScreen(Vector2.Zero) : vector;
        return (canvas.Node.ToLocal(distance) - canvas.Node.ToLocal(Vector2.Zero)) / Sprite.PixelsPerUnit;
    }

    /// <summary>Turns a node that is placed for downward gravity about its parent's centre.</summary>
    public static void SetGravity(Node node, M3Direction gravity)
    {
        node.LocalPosition = node.LocalPosition.Rotate(gravity);
        node.LocalRotation = node.LocalRotation.Rotate(gravity);
    }

    /// <summary>Drawn from the rules' seeded random source.</summary>
    public static bool GetRandomBool() => M3EngineRandom.Instance.Range(0, 2) == 1;

    private static Vector2 ToWorld(Canvas? canvas, Camera camera, Vector2 point) =>
        canvas is null || canvas.IsOverlay ? camera.ScreenToWorld(point) : point;
}
