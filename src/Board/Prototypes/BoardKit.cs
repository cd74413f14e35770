namespace Quillbrook.Board.Prototypes;

/// <summary>
/// What a family of prototypes registers itself with. An entry is made when it is first asked for, so families that
/// fill different parts of one entry (a view here, its destroy view there) need not know of each other.
/// </summary>
public sealed class BoardKit(M3BoardConfig config, M3EffectsNames names, Pool pool)
{
    public M3BoardConfig Config => config;

    public M3ElementsConfig Elements => config.ElementsConfig;

    /// <summary>The names under which the visualiser asks for effects and debris.</summary>
    public M3EffectsNames Names => names;

    /// <summary>The still pictures that goals, icons and ice show.</summary>
    public M3ElementSpriteMap Stills => Elements.SpriteMap ??= new();

    private M3BlockersSet Blockers => Elements.BlockerSet ??= new();

    /// <summary>Only for the colours that levels may use: the entries are also the list of allowed colours.</summary>
    public MarbleInfo Marble(M3Color color)
    {
        var set = Elements.MarbleSet ??= new();
        if (set.GetInfo(color) is not { } entry)
        {
            set.Marbles.Add(entry = new MarbleInfo { Type = color });
        }

        return entry;
    }

    public BonusInfo Bonus(M3ElementKind kind) => Entry((Elements.BonusSet ??= new()).Bonuses, kind);

    /// <summary>Any element that is neither a marble nor a bonus.</summary>
    public SelfBlockerData Obstacle(M3ElementKind kind) => Entry(Blockers.Blockers, kind);

    public ElementBlockerData Cover(M3ElementBlockerKind kind) => Entry(Blockers.ElementBlockers, kind);

    public CellBlockerData CellBlocker(M3CellBlockerKind kind) => Entry(Blockers.CellBlockers, kind);

    public CellBlockerData CellBlocker(M3CellDynamicBlockerKind kind) => Entry(Blockers.CellDynamicBlockers, kind);

    /// <summary>A pool object, built when it is first spawned. The component must sit on the tree's root.</summary>
    public void Named(string name, Func<Component> build) => pool.Register(name, () => build().Node);

    /// <summary>An effect of the board's library.</summary>
    /// <param name="flowDuration">How long the turn waits for it, where the engine asks.</param>
    public void Effect(string name, M3Effect prototype, float flowDuration = 0) =>
        config.Effects.Effects[name] = new() { EffectView = prototype, FlowDuration = flowDuration };

    private static TEntry Entry<TKind, TEntry>(Dictionary<TKind, TEntry> entries, TKind kind)
        where TKind : notnull
        where TEntry : new() => entries.TryGetValue(kind, out var entry) ? entry : entries[kind] = new();
}
