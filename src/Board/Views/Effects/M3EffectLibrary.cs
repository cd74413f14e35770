namespace Quillbrook.Board.Views.Effects;

/// <param name="EffectView">The prototype to spawn.</param>
/// <param name="FlowDuration">The seconds that the effect books on the turn's timeline.</param>
public sealed record EffectInfo(M3Effect? EffectView = null, float FlowDuration = 0);

/// <summary>The effect prototypes, by the names under which they are asked for.</summary>
public sealed class M3EffectLibrary : IAsset
{
    public static readonly EffectInfo Empty = new();

    public Dictionary<string, EffectInfo> Effects { get; } = [];

    public EffectInfo Get(string name) => Effects.GetValueOrDefault(name, Empty);
}
