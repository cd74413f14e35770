/*
 * Maps each bonus kind to its view prototypes; the Has methods build on GetInfo, so a missing
 * entry and an entry with a null view both give false.
 */
namespace Quillbrook.Board.Config;

/// <summary>The view prototypes of the bonuses.</summary>
public sealed class M3BonusSet : IAsset
{
    public Dictionary<M3ElementKind, BonusInfo> Bonuses = [];

    public BonusInfo? GetInfo(M3ElementKind kind) => Bonuses.GetValueOrDefault(kind);

    public bool HasViewFor(M3ElementKind kind) => GetInfo(kind)?.View != null;

    public bool HasDestroyViewFor(M3ElementKind kind) => GetInfo(kind)?.DestroyView != null;
}

public sealed class BonusInfo
{
    public M3BaseView? View;
    public M3DestroyView? DestroyView;
}
