namespace Quillbrook.Board.Engine;

/// <summary>The source of reward and score tuning.</summary>
public abstract class MatchConfigBase : Component
{
    public abstract MatchConfigData GetData(bool isGoldenRush);
}
