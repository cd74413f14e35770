namespace Quillbrook.Board.Visual;

// Portals. An element passing through has two views for a while: the old goes in as a new one comes out.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Where the new view starts, measured against gravity from the cell before the exit.</summary>
    public float TeleportInAddPos = -0.9f;

    private readonly Dictionary<M3Element, List<M3ElementView>> m_teleportedM3ElementViews = [];

    public Vector2 GenerateM3TeleportPosition(int row, int col, float addPos, M3Direction gravity) =>
        GenerateM3Position(row, col) + new Vector2(0, addPos).Rotate(gravity);

    public Action? CreateTeleportOutTween(M3Element elem, float duration) =>
        GetElementView(elem) is { } view ? () => view.AnimateTeleportOut(duration) : null;

    public void AnimateTeleportOut(int row, int col, M3Direction gravity, float delay) =>
        ShowTeleportOutEffect(GenerateM3Position(row, col), delay, gravity);

    /// <summary>Unregisters the view that goes into the portal, so that the engine can make the new one.</summary>
    public void HandleTeleportedElement(M3Element elem, float teleportOutDelay, M3Cell fromCell)
    {
        if (!m_elementViews.Remove(elem, out var view))
        {
            return;
        }

        if (!m_teleportedM3ElementViews.TryGetValue(elem, out var oldViews))
        {
            m_teleportedM3ElementViews[elem] = oldViews = [];
        }

        oldViews.Add(view);
        mainFlow.InsertCallback(teleportOutDelay, () =>
        {
            m_cellViews[fromCell].ShowTeleportOutAnimation();
            RemoveM3ViewTransform(view.Node);
            oldViews.Remove(view);
            if (oldViews.Count == 0)
            {
                m_teleportedM3ElementViews.Remove(elem);
            }
        });
    }

    /// <param name="flowDelay">When the element has arrived in its cell.</param>
    /// <returns>False when the element has no view.</returns>
    public bool AnimateTeleportIn(M3Element elem, M3Cell cell, float duration, float delay, out float flowDelay)
    {
        flowDelay = 0;
        if (GetElementView(elem) is not { } view)
        {
            return false;
        }

        var step = cell.gravity.ToVector2();
        var (entryRow, entryCol) = (elem.row - step.Y, elem.col - step.X);
        view.Node.LocalPosition = GenerateM3TeleportPosition(entryRow, entryCol, TeleportInAddPos, cell.gravity);

        // The view waits out the part of the way that it has been placed ahead.
        var headStart = MathF.Abs(view.Node.LocalPosition.Y - GenerateM3Position(entryRow, entryCol).Y)
            / Config.CellSize.Y;
        var moveTime = (1 - headStart) * duration;
        var start = delay + headStart * duration;
        var (lives, order) = (elem.lives, SortOrderOf(elem));

        ShowTeleportInEffect(CentreOf(elem), start, cell.gravity);
        mainFlow.Insert(start, view.Node.TweenLocalMove(CentreOf(elem), moveTime).SetEase(Ease.Linear).OnStart(() =>
        {
            view.UpdateElemLives(lives, true);
            m_cellViews[cell].ShowTeleportInAnimation();
            view.Show(true);
            view.SetSortOrder(order);
            view.AnimateTeleportIn(moveTime);
        }));
        flowDelay = start + moveTime;
        return true;
    }

    public void ShowTeleportInEffect(Vector2 position, float delay, M3Direction gravity) =>
        ShowTeleportEffect(EffectsNames.TeleportIn, position, delay, gravity);

    public void ShowTeleportOutEffect(Vector2 position, float delay, M3Direction gravity) =>
        ShowTeleportEffect(EffectsNames.TeleportOut, position, delay, gravity);

    private void ShowTeleportEffect(string name, Vector2 position, float delay, M3Direction gravity)
    {
        if (CreateEffectNamed(name, position) is { } effect)
        {
            effect.Node.LocalRotation = effect.Node.LocalRotation.Rotate(gravity);
            ShowEffect(effect, true, delay);
        }
    }
}
