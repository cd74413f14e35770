namespace Quillbrook.Board.Engine;

// Honey follows the player's chain from a honeyed cell, and rides on the hits of a bonus that stood on one.
public sealed partial class M3EngineLine
{
    // Seconds between the redraws of neighbouring tiles, which keeps them in order on the timeline.
    private const float HoneyRedrawStep = 0.00001f;

    /// <summary>Seconds for honey to flow one cell.</summary>
    public float HoneyCreateDelay = 0.1f;

    /// <summary>Honey that has spread in this damage cycle, and does not spread again.</summary>
    internal readonly List<M3CellBlocker> honeyCreatedThisTurn = [];

    /// <summary>Whether the cell has honey at the flow time.</summary>
    public bool HasHoney(int row, int column, float delay) =>
        levelTileKind == M3CellBlockerKind.Honey && GetCellAt(row, column)?.blocker?.GetLivesAtTiming(delay, true) > 0;

    public void UpdateHoneysAfterDamage(
        List<M3Cell> updatingCells, M3Element element, M3Cell cell, float delay, int row, int col)
    {
        M3CellBlocker? source = cell.blocker;
        visualizer.AnimateHoneyDamage(cell, delay);
        List<M3Cell> targets = GetCellsForHoneyCreateForElement(element);
        if (targets.Count == 0 || (source is not null && honeyCreatedThisTurn.Contains(source)))
        {
            return;
        }

        float settled = delay + (HoneyRedrawStep * (updatingCells.Count + 1));
        for (int i = 0; i < updatingCells.Count; i++)
        {
            RedrawHoney(updatingCells[i], delay + (HoneyRedrawStep * (i + 1)), asOf: settled);
        }

        foreach (M3Cell target in targets.Where(target => target.blocker is null))
        {
            float time = delay + (cell.Position.DistanceTo(target.Position) * HoneyCreateDelay);
            CellsAround(target).ForEach(near => RedrawHoney(near, time, asOf: time));

            var honey = new M3CellBlocker { cellBlockerKind = M3CellBlockerKind.Honey, lives = 1 };
            honey.ResetLiveTimings(time);
            target.blocker = honey;

            // The honey goal counts cells covered, not cells cleared.
            OnCellBlockerDestroy(honey, row, col, delay);
            source ??= honey;
            honeyCreatedThisTurn.Add(source);
            ScoreEarnedThisLoop(GetScoreForCellBlocker(source.cellBlockerKind), time);
        }
    }

    public List<M3Cell> GetCellsForHoneyCreateForElement(M3Element element)
    {
        if (element.kind == M3ElementKind.HoneyKite)
        {
            return [CellUnder(element)];
        }

        bool passesHoneyOn = element.kind == M3ElementKind.Marble || M3DataHelper.KindIsEvoBomb(element.kind);
        int next = selectedElements.IndexOf(element) + 1;
        return passesHoneyOn && next > 0 && next < selectedElements.Count ? [CellUnder(selectedElements[next])] : [];
    }

    private static bool DeliversHoney(M3DamageType type) => type
        is M3DamageType.Activation or M3DamageType.BonusCombo or M3DamageType.Kite or M3DamageType.EvoBomb
        or M3DamageType.Ray or M3DamageType.Lightning or M3DamageType.ShovelDefault or M3DamageType.ShovelHit
        or M3DamageType.ShovelThrow;

    private bool StandsOnHoney(M3Element element) =>
        levelTileKind == M3CellBlockerKind.Honey && CellUnder(element).blocker is not null;

    private void RedrawHoney(M3Cell cell, float time, float asOf) => mainFlow.InsertCallback(
        time, () => visualizer.UpdateCellBlockerView(cell, GetTopazCell(cell), levelTileKind, asOf));
}
