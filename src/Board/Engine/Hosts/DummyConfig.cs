namespace Quillbrook.Board.Engine;

/// <summary>Answers the default tuning for every kind of level.</summary>
public class DummyConfig : MatchConfigBase
{
    private readonly MatchConfigData data = new();

    public override MatchConfigData GetData(bool isGoldenRush) => data;
}
