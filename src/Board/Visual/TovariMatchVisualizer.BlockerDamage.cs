/*
 * Plays hits on covers, both those on elements and those on cells. Each path looks up a destroy
 * view by kind, and by lives where the kind has stages, then hands it to PlayDebris, which places
 * and plays it. A hit on an element's cover also changes the cover itself, lowering its lives or
 * removing it, whereas the cell paths throw debris and leave the tile's own view untouched.
 * Element covers take a world position and convert it to destroyContainer's space; cell covers
 * pass theirs on as it is.
 */
namespace Quillbrook.Board.Visual;

// Hits on the covers of elements and of cells.
public sealed partial class TovariMatchVisualizer
{
    /// <param name="blockerLives">The lives before the hit.</param>
    /// <param name="position">In the world.</param>
    public void AnimateDamageForElementBlocker(
        M3Element elem, M3ElementBlocker blocker, int blockerLives, int row, int col, Vector2 position)
    {
        var kind = blocker.elemBlockerKind;
        var isBinding = kind is M3ElementBlockerKind.Chain or M3ElementBlockerKind.Vine;
        // Only chain, vine, ice and jelly get past here, the last two through
        // IsBlockerCanStoreElement. With any other kind, or no view, the hit has no sound, no
        // debris and no change of lives.
        if (GetElementView(elem) is not { } view || !(isBinding || IsBlockerCanStoreElement(kind)))
        {
            return;
        }

        // Ice shares the jelly clip, since only chain and vine count as binding.
        PlayBlockerSound(isBinding ? "chain" : "jelly", blockerLives);
        var isLastLife = blockerLives <= 1;
        // A chain or vine throws debris only when it breaks, ice and jelly at every hit.
        if (isLastLife || !isBinding)
        {
            // Adding the lives lifts outer layers: debris from a cover with 2 lives sorts one
            // above that from its last life.
            var order = GetSortOrderForElementAtRow(row, col) + blockerLives;
            CreateDestroyAnimationForElementBlocker(kind, blockerLives, position, order);
        }

        if (isLastLife)
        {
            RemoveM3BlockerViewForElem(elem);
        }
        else
        {
            UpdateM3BlockerViewForElement(elem, blockerLives - 1);
            view.AnimateBlockerDamageTo(blockerLives - 1);
        }
    }

    public void CreateDestroyAnimationForElementBlocker(
        M3ElementBlockerKind kind, int lives, Vector2 position, int sortOrder)
    {
        if (ElementsConfig.BlockerSet?.GetDestroyView(kind, lives) is { } prototype)
        {
            PlayDebris(Spawn(prototype), destroyContainer.ToLocal(position), sortOrder);
        }
    }

    public void RemoveM3BlockerViewForElem(M3Element elem)
    {
        var view = GetElementView(elem);
        if (view?.BlockerView is { } cover)
        {
            // The cover stays in a local, so its node can still be removed after the element view
            // has let go of it.
            view.ResetBlockerView();
            RemoveM3ViewTransform(cover.Node);
        }
        else if (view is null && elem.lives > 0)
        {
            // A missing view is worth a warning only while the element has lives; for a spent one
            // it passes silently.
            Log.Warning("No view for blocker removing");
        }
    }

    public void UpdateM3BlockerViewForElement(M3Element elem, int lives)
    {
        if (GetElementView(elem) is { } view)
        {
            view.UpdateBlockerLives(lives);
        }
        else if (elem.lives > 0)
        {
            Log.Warning("No elem view for blockerview update");
        }
    }

    public void AnimateDamageForCellBlocker(
        M3Cell cell, M3CellBlocker blocker, int blockerLives, Vector2 position, float scaleValue) =>
        AnimateDamageForCellBlocker(cell.row, cell.col, blocker.cellBlockerKind, blockerLives, position, scaleValue);

    public void AnimateDamageForCellBlocker(
        int row, int col, M3CellBlockerKind kind, int lives, Vector2 position, float scaleValue) =>
        CreateVisualDestroyForCellBlocker(kind, lives, position, GetSortOrderForElementAtRow(row, col), scaleValue);

    /// <summary>
    /// The position is worked out when the callback runs, not when it is queued.
    /// </summary>
    public void AnimateHoneyDamage(M3Cell cell, float delay) => mainFlow.InsertCallback(
        delay, () => AnimateDamageForCellBlocker(cell.row, cell.col, M3CellBlockerKind.Honey, 1, CentreOf(cell), 1));

    /// <param name="position">In board space.</param>
    public void CreateVisualDestroyForCellBlocker(
        M3CellBlockerKind kind, int lives, Vector2 position, int sortOrder, float scaleValue)
    {
        // A view from the blocker set wins. Only the fallback by name plays a sound from here.
        var debris = ElementsConfig.BlockerSet?.GetInfo(kind, lives)?.DestroyView is { } prototype
            ? Spawn(prototype)
            : SpawnNamedDebris(kind, lives);
        if (debris is not null)
        {
            PlayDebris(debris, position, sortOrder, scaleValue);
        }
    }

    public void AnimateDamageForCellDynamicBlocker(int row, int col, M3CellDynamicBlockerKind kind, Vector2 position) =>
        CreateVisualDestroyForCellDynamicBlocker(kind, position, GetSortOrderForElementAtRow(row, col));

    public void CreateVisualDestroyForCellDynamicBlocker(M3CellDynamicBlockerKind kind, Vector2 position, int sortOrder)
    {
        // Dynamic blockers have one destroy view for all their lives, hence AnyLives.
        if (ElementsConfig.BlockerSet?.GetInfo(kind, AnyLives)?.DestroyView is { } prototype)
        {
            PlayDebris(Spawn(prototype), position, sortOrder);
        }
        else
        {
            Log.Warning($"Failed to find destroy view for dynamic blocker kind '{kind}'.");
        }
    }

    /// <summary>
    /// Snow has debris for 1 and 2 lives only; at 3 it falls to the last arm and gives neither
    /// debris nor sound. Slime has debris but no sound.
    /// </summary>
    private M3DestroyView? SpawnNamedDebris(M3CellBlockerKind kind, int lives)
    {
        (string? Name, string? Sound) debris = (kind, lives) switch
        {
            (M3CellBlockerKind.Slime, _) => (EffectsNames.SlimeDestroy, null),
            (M3CellBlockerKind.Honey, _) => (EffectsNames.HoneyDestroy, "honey_create"),
            (M3CellBlockerKind.Snow, 1) => (EffectsNames.Snow1Destroy, "ice_destroy"),
            (M3CellBlockerKind.Snow, 2) => (EffectsNames.Snow2Destroy, "snow_destroy"),
            _ => (null, null),
        };
        if (debris.Sound is not null)
        {
            PlayVariedSound(debris.Sound);
        }

        return debris.Name is null ? null : SpawnOrWarn<M3DestroyView>(debris.Name);
    }
}
