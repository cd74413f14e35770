namespace Quillbrook.Editor.Recorder;

/// <summary>A replay's boards against the recorded ones, tier by tier.</summary>
public class LevelCompareResult
{
    public bool Success = true;
    public List<TierCompareResult> TierResults = [];
    public TierCompareResult? ScreenStateCompareResult;
}

/// <summary>Where two boards differ, in row-major order.</summary>
public class TierCompareResult
{
    public bool Success = true;
    public List<PositionPair<ElementCompareResult>> DifferentElements = [];
    public List<PositionPair<CellCompareResult>> DifferentCells = [];
}

/// <summary>The flags say which values differ; a lone element or a timer fails with none set.</summary>
public class ElementCompareResult
{
    public bool Success = true;
    public bool DifferentKind;
    public bool DifferentColor;
    public bool DifferentLives;
    public bool DifferentBlocker;
}

public class CellCompareResult
{
    public bool Success = true;
}

public struct PositionPair<T>
{
    public PositionPair(Position position, T data) => (Position, Data) = (position, data);

    public Position Position;
    public T Data;
}
