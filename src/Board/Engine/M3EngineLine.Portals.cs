namespace Quillbrook.Board.Engine;

// How an element is seen to pass through a portal.
public sealed partial class M3EngineLine
{
    // World units; the way out is measured against the height that the portal art is drawn for.
    private const float PortalCellHeight = 1.28f;

    /// <summary>World units short of the next cell at which an element vanishes into a portal.</summary>
    public float TeleportOutAddPos = 0.3f;

    /// <summary>The centre of a cell, moved by <paramref name="addPos"/> against the gravity.</summary>
    public Vector2 GenerateM3TeleportPosition(int row, int col, float addPos, M3Direction gravity) =>
        visualizer.GenerateM3Position(row, col) + new Vector2(0, addPos).Rotate(gravity);

    public void CreateElementTeleportInTween(M3Element elem, float duration, float delay)
    {
        if (visualizer.AnimateTeleportIn(elem, CellUnder(elem), duration, delay, out float end))
        {
            elem.flowDelay = end;
        }
        else
        {
            Log.Warning("No view for teleport in tween");
        }
    }

    /// <summary>The old view leaves by the entry, then a new one comes out where the element now stands.</summary>
    private void AnimatePortalPassage(M3Element element, M3Cell entry, float start)
    {
        element.canWakeUp = false;
        Position beyond = entry.Position + entry.gravity;
        Vector2 mouth = GenerateM3TeleportPosition(beyond.Row, beyond.Column, TeleportOutAddPos, entry.gravity);
        float outTime = element.lastDropDuration * (1 - (Math.Abs(mouth.Y - BoardPoint(beyond).Y) / PortalCellHeight));

        CreateElementMoveTween(element, outTime, start, mouth, element.row, true, Ease.Linear, true);
        CreateElementTeleportOutTween(element, entry, outTime, start, true, true);
        visualizer.HandleTeleportedElement(element, start + outTime, entry);
        visualizer.CreateElementView(element);
        CreateElementTeleportInTween(element, element.lastDropDuration, start + outTime);
    }
}
