namespace Quillbrook.Board.Engine;

// Hits on the cover of an element: chain, ice, vine and the like.
public sealed partial class M3EngineLine
{
    public void OnElementBlockerDestroy(M3ElementBlocker blocker, int r, int c, float delay)
    {
        M3ElementBlockerKind kind = blocker.elemBlockerKind;
        ProcessTask(blocker, r, c, delay);
        if (kind == M3ElementBlockerKind.Vine)
        {
            // By position, as a booster may already have lifted the element off the grid.
            vines.RemoveAll(wrapped => wrapped.row == r && wrapped.col == c);
            vineDestroyedThisTurn = true;
        }

        if (kind == M3ElementBlockerKind.Ice)
        {
            IncreaseQuestCountByKind(QuestKind.Blocker, M3Color.None, 1);
            IncreaseQuestCountByKind(QuestKind.Ice, M3Color.None, 1);
        }
        else
        {
            IncreaseQuestCountByKind(kind.ToQuestKind(), M3Color.None, 1);
        }

        TrackMoldsOnDelay(kind.FedMoldKind(), delay, 1);
    }

    /// <returns>Whether the hit also reaches the element: only a cherry is hurt by the hit that frees it.</returns>
    private bool StrikeThroughCover(LandedHit hit)
    {
        M3Element element = hit.Element;
        WearCover(element, hit.Delay, hit.DamageDelay);
        if (element.blocker is not null)
        {
            return false;
        }

        switch (element)
        {
            case { kind: M3ElementKind.Souvenir } when hit.Type == M3DamageType.ShovelHit:
                DamageCellUnder(hit);
                break;
            case { kind: M3ElementKind.Heart or M3ElementKind.HeartPair }:
                heartsHitThisPass.Add(element);
                break;
            case M3SpringElement spring:
                KeepSpringStill(spring);
                visualizer.SetSpringViewDirection(hit.Delay, spring);
                break;
        }

        return element.kind == M3ElementKind.Cherry;
    }

    /// <summary>Breaks what is left of the cover of an element that leaves the board without being hit.</summary>
    private void StripCover(M3Element element, float delay, float damageDelay)
    {
        while (element.blocker is not null)
        {
            WearCover(element, delay, damageDelay);
        }
    }

    /// <summary>Takes one life of the element's cover, and the cover itself with its last.</summary>
    private void WearCover(M3Element element, float delay, float damageDelay)
    {
        M3ElementBlocker cover = element.blocker!;
        (int row, int col, int livesBefore) = (element.row, element.col, cover.lives);
        Vector2 shownAt = visualizer.GetBlockerVisualPosition(element);
        mainFlow.InsertCallback(
            delay, () => visualizer.AnimateDamageForElementBlocker(element, cover, livesBefore, row, col, shownAt));

        cover.DecreaseLiveAt(delay);
        ScoreEarnedThisLoop(GetScoreForElementBlocker(cover.elemBlockerKind), damageDelay);
        element.flowDelay = element.selectionAvailableDelay = delay;
        if (cover.elemBlockerKind == M3ElementBlockerKind.Vine)
        {
            visualizer.UpdateTilableElementsBlockers(CoversTilingWith(element, beforeDamage: true), -1);
        }

        if (cover.lives <= 0)
        {
            OnElementBlockerDestroy(cover, row, col, damageDelay);
            element.blocker = null;
        }
    }
}
