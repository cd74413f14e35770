using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Engine;

// Hits on the cell under an element: snow and slime wear down, and what lay buried under them comes free.
public sealed partial class M3EngineLine
{
    internal List<M3Topaz> topazes = [];
    internal List<M3Topaz> worms = [];

    /// <summary>False only under mist.</summary>
    public bool CanDamageCellAt(M3Cell? cell) => cell?.dynamicBlocker?.kind != M3CellDynamicBlockerKind.Mist;

    public bool CanDamageCellAt(int row, int col) => CanDamageCellAt(GetCellAt(row, col));

    public bool CanDamageCellWithElement([NotNullWhen(true)] M3Element? element) =>
        element is not null && CanDamageCellAt(element.row, element.col);

    public bool IsElementDamagingCellBlocker(M3Element element) =>
        element.kind is M3ElementKind.Marble or M3ElementKind.IceBomb || ElemKindIsExplosiveBonus(element.kind);

    public bool IsElementDamagingCellBlocker(M3Element element, M3DamageType damageType) =>
        IsElementDamagingCellBlocker(element) || damageType
            is M3DamageType.ShovelDefault or M3DamageType.ShovelHit or M3DamageType.ShovelThrow
            or M3DamageType.LightningBooster;

    public bool IsCellBlockerDestroyable(M3CellBlocker blocker) => blocker.cellBlockerKind != M3CellBlockerKind.Honey;

    /// <summary>The top left cell of the topaz that lies under this cell.</summary>
    public M3Cell? GetTopazCell(M3Cell cell) => cell.topaz is { } topaz ? GetCellAt(topaz.Position) : null;

    /// <summary>Spreads honey on a honey level; wears the cell's cover down on any other.</summary>
    public void ProcessCellDamage(
        int row, int col, bool createHoney, M3Element element, M3DamageType damageType, float delay, float damageDelay)
    {
        if (GetCellAt(row, col) is not { } cell || (cell.blocker is null && !createHoney))
        {
            return;
        }

        List<M3Cell> updatingCells = CellsAround(cell);
        if (levelTileKind == M3CellBlockerKind.Honey)
        {
            M3Element source = createHoney && DeliversHoney(damageType)
                ? new M3Element(element) { kind = M3ElementKind.HoneyKite }
                : element;
            UpdateHoneysAfterDamage(updatingCells, source, cell, delay, row, col);
        }
        else
        {
            UpdateTilesAfterDamage(updatingCells, cell, delay, damageDelay, row, col);
        }

        wormController.NeedUpdateBlockersAreas = true;
    }

    /// <summary>A spent cover stays on its cell, with no lives, until its last hit has been shown.</summary>
    public void UpdateTilesAfterDamage(
        List<M3Cell> updatingCells, M3Cell cell, float delay, float damageDelay, int row, int col)
    {
        if (cell.blocker is { lives: > 0 } cover)
        {
            int livesBefore = cover.lives;
            mainFlow.InsertCallback(delay, () =>
            {
                Vector2 shownAt = BoardPoint(cell.Position, M3DataHelper.OffsetForTileDestroy(cover.cellBlockerKind));
                visualizer.AnimateDamageForCellBlocker(cell, cover, livesBefore, shownAt, 1);
                if (livesBefore == 1)
                {
                    cell.blocker = null;
                }
            });

            cover.DecreaseLiveAt(delay);

            // What lies beneath must not be seen to leave before this hit has landed.
            cell.topaz?.flowDelay = Math.Max(cell.topaz.flowDelay, delay);
            ScoreEarnedThisLoop(GetScoreForCellBlocker(cover.cellBlockerKind), damageDelay);
            if (cover.lives == 0)
            {
                OnCellBlockerDestroy(cover, row, col, damageDelay);
            }
        }

        foreach (M3Cell near in updatingCells)
        {
            visualizer.UpdateCellBlockerViewDelayed(near, GetTopazCell(near), levelTileKind, delay + Moment);
        }
    }

    public void OnCellBlockerDestroy(M3CellBlocker blocker, int r, int c, float delay)
    {
        ProcessTask(blocker, r, c, delay);
        IncreaseQuestCountByKind(blocker.cellBlockerKind.ToQuestKind(), M3Color.None, 1);
    }

    /// <summary>Frees every topaz and worm whose cells are all uncovered.</summary>
    public void ReleaseTopazes()
    {
        foreach (M3Topaz topaz in topazes.FindAll(IsUncovered))
        {
            ReleaseTopaz(topaz);
            topazes.Remove(topaz);
            worms.Remove(topaz);
        }

        topazes.ForEach(topaz => topaz.flowDelay = 0);
    }

    /// <summary>Keeps the refill out of a cell until the flow time.</summary>
    /// <param name="isAoE">Holds back only the elements that a neighbour's destruction would hurt.</param>
    public void SetCellMinDelay(M3Cell? cell, float delay, bool isAoE = false)
    {
        if (cell is not null)
        {
            ref float freeAt = ref isAoE ? ref cell.aoeDelay : ref cell.flowDelay;
            freeAt = Math.Max(freeAt, delay);
        }
    }

    public void SetCellMinDelay(int row, int col, float delay, bool isAoE = false) =>
        SetCellMinDelay(GetCellAt(row, col), delay, isAoE);

    private void DamageCellUnder(LandedHit hit) =>
        ProcessCellDamage(hit.Row, hit.Col, hit.Damage.createHoney, hit.Element, hit.Type, hit.Delay, hit.DamageDelay);

    /// <summary>The cell and its eight neighbours, whose tiles join with its own.</summary>
    private List<M3Cell> CellsAround(M3Cell cell) =>
        [.. cell.Position.Square().Select(position => GetCellAt(position, getNoCell: true)).OfType<M3Cell>()];

    private List<M3Cell> CellsOver(M3Topaz topaz) =>
    [
        .. from row in Enumerable.Range(topaz.row, topaz.height)
           from col in Enumerable.Range(topaz.col, topaz.width)
           select cells[row, col]!,
    ];

    private bool IsUncovered(M3Topaz topaz) => CellsOver(topaz).TrueForAll(cell => cell.blocker is not { lives: > 0 });

    private void ReleaseTopaz(M3Topaz topaz)
    {
        float releasedAt = topaz.flowDelay;
        M3TaskKind goalKind = topaz.kind.ToTaskKind();
        M3FlyingUIObject? flying = null;
        if (Tasks.TryGetValue(goalKind, out M3Task? goal))
        {
            Vector2 centre = visualizer.GenerateM3Position(topaz.row, topaz.col, topaz.height, topaz.width);
            AdvanceTask(goal, centre, releasedAt, releasedAt + ui.M3ObjectFlyDuration);
            flying = new M3FlyingUIObject
            {
                kind = goalKind.ToFlyingObjectKind(),
                pos = BoardToWorld(centre),
                task = new M3Task(goal),
                taskKind = goalKind,
                width = topaz.width,
                height = topaz.height,
            };
        }

        mainFlow.InsertCallback(releasedAt, () =>
        {
            CellsOver(topaz).ForEach(cell => cell.topaz = null);
            visualizer.RemoveM3TopazView(CellUnder(topaz));
            if (flying is not null)
            {
                ui.ShowFlyingObject(flying);
            }
        });
    }
}
