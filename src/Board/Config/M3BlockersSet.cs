/*
 * Looks up view prototypes in four dictionaries, one for each family of kinds, with overloads that
 * pick the dictionary by the enum type passed. The Has methods go through the same lookups as the
 * getters, so a kind with no entry gives null or false instead of throwing.
 */
namespace Quillbrook.Board.Config;

/// <summary>
/// The view prototypes of obstacles and covers. Lives only choose between the destroy views of obstacles and of covers
/// on elements.
/// </summary>
public sealed class M3BlockersSet : IAsset
{
    public Dictionary<M3ElementKind, SelfBlockerData> Blockers = [];
    public Dictionary<M3ElementBlockerKind, ElementBlockerData> ElementBlockers = [];
    public Dictionary<M3CellBlockerKind, CellBlockerData> CellBlockers = [];
    public Dictionary<M3CellDynamicBlockerKind, CellBlockerData> CellDynamicBlockers = [];

    public SelfBlockerData? GetInfo(M3ElementKind kind, int lives = -1) => Blockers.GetValueOrDefault(kind);

    public ElementBlockerData? GetInfo(M3ElementBlockerKind kind, int lives = -1) =>
        ElementBlockers.GetValueOrDefault(kind);

    public CellBlockerData? GetInfo(M3CellBlockerKind kind, int lives = -1) => CellBlockers.GetValueOrDefault(kind);

    public CellBlockerData? GetInfo(M3CellDynamicBlockerKind kind, int lives = -1) =>
        CellDynamicBlockers.GetValueOrDefault(kind);

    /// <summary>
    /// False both for a kind without an entry and for an entry whose View is null.
    /// </summary>
    public bool HasViewFor(M3ElementKind kind, int lives = -1) => GetInfo(kind, lives)?.View != null;

    public bool HasViewFor(M3ElementBlockerKind kind, int lives = -1) => GetInfo(kind, lives)?.View != null;

    public bool HasViewFor(M3CellBlockerKind kind, int lives = -1) => GetInfo(kind, lives)?.View != null;

    public bool HasViewFor(M3CellDynamicBlockerKind kind, int lives = -1) => GetInfo(kind, lives)?.View != null;

    /// <summary>
    /// The answer can differ between lives: with a view listed only for 2 lives and no plain
    /// DestroyView, it is true at 2 and false at 1.
    /// </summary>
    public bool HasDestroyViewFor(M3ElementKind kind, int lives) => GetDestroyView(kind, lives) != null;

    public bool HasDestroyViewFor(M3ElementBlockerKind kind, int lives) => GetDestroyView(kind, lives) != null;

    public bool HasDestroyViewFor(M3CellBlockerKind kind, int lives = -1) => GetInfo(kind, lives)?.DestroyView != null;

    public bool HasDestroyViewFor(M3CellDynamicBlockerKind kind, int lives = -1) =>
        GetInfo(kind, lives)?.DestroyView != null;

    /// <summary>
    /// DestroyViewAt prefers the view listed for these lives and falls back to the plain
    /// DestroyView, so null means that neither is set.
    /// </summary>
    public M3DestroyView? GetDestroyView(M3ElementKind kind, int lives) => GetInfo(kind)?.DestroyViewAt(lives);

    public M3DestroyView? GetDestroyView(M3ElementBlockerKind kind, int lives) => GetInfo(kind)?.DestroyViewAt(lives);

    public M3DestroyView? GetPseudoDamageView(M3ElementKind kind) => GetInfo(kind)?.PseudoDamage;
}
