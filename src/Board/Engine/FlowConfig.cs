namespace Quillbrook.Board.Engine;

/// <summary>The cells that feed one cell during a refill.</summary>
public sealed class FlowConfig
{
    /// <summary>Cells from which an element falls straight in, highest priority first.</summary>
    public readonly List<M3Cell> FallFrom = [];

    /// <summary>The cell from which an element slides in moving left: up and to the right, as a rule.</summary>
    public M3Cell? LeftSlideFrom;

    /// <summary>The cell from which an element slides in moving right.</summary>
    public M3Cell? RightSlideFrom;
}
