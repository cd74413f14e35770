namespace Quillbrook.Board.Engine;

/// <summary>What was met while a tier's board was copied; the goals and the groups are derived from it.</summary>
internal sealed class TierCensus
{
    private readonly Dictionary<M3ElementKind, int> elements = [];
    private readonly Dictionary<M3ElementBlockerKind, int> elementCovers = [];
    private readonly Dictionary<M3CellBlockerKind, int> cellCovers = [];

    public int Cells { get; private set; }

    public bool NeedsHoneyGoal { get; set; }

    public List<M3Portal> EntryPortals { get; } = [];

    public List<M3CupcakeElem> UngroupedCupcakes { get; } = [];

    public List<MatchAroundElement> UngroupedMatchArounds { get; } = [];

    /// <summary>Pieces of the kind, or their lives where the kind's goal counts lives.</summary>
    public int this[M3ElementKind kind] => elements.GetValueOrDefault(kind);

    public int this[M3ElementBlockerKind kind] => elementCovers.GetValueOrDefault(kind);

    public int this[M3CellBlockerKind kind] => cellCovers.GetValueOrDefault(kind);

    public void Count(M3Cell cell)
    {
        Cells++;
        if (cell.blocker != null)
        {
            Count(cell.blocker);
        }
    }

    public void Count(M3CellBlocker cover) => cellCovers[cover.cellBlockerKind] = this[cover.cellBlockerKind] + 1;

    public void Count(M3Element element)
    {
        elements[element.kind] = this[element.kind] + (element.kind.IsTaskCountLives() ? element.lives : 1);
        if (element.blocker is { elemBlockerKind: var cover })
        {
            elementCovers[cover] = this[cover] + 1;
        }
    }
}
