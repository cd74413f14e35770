namespace Quillbrook.Board.Model;

/// <summary>What the interface is told when a goal's icon leaves the board for the goal panel.</summary>
public sealed class M3FlyingUIObject
{
    public FlyingObjectKind kind = FlyingObjectKind.None;
    public int count = 1;

    /// <summary>The icon's size in cells.</summary>
    public int height = 1, width = 1;

    /// <summary>Where the icon starts.</summary>
    public Vector2 pos;
    public M3Color color;
    public M3Task? task;
    public M3TaskKind taskKind = M3TaskKind.None;
    public bool isHidden;
    public bool isFinished;
    public bool needCheckmarkWindow;
    public bool allGoalsFinished;
}
