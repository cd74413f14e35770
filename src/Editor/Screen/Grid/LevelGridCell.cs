using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Screen;

/// <summary>
/// A cell of the construction grid. A press places once for each part of the cell it passes over: holding still
/// does not repeat, moving to another part or another cell acts again.
/// </summary>
public sealed class LevelGridCell : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Share of the cell's width or height that each edge zone takes.</summary>
    private const float EdgeShare = 0.25f;

    // Shared by every cell: the press has made its first attempt to add.
    private static bool isJustClicked;

    public bool active;
    public bool actionCanBeMaked;
    public int row;
    public int col;
    public Graphic? cellShower;

    /// <summary>Highlight alpha while the pointer is inside.</summary>
    public float targetFade = 0.1f;

    /// <summary>Seconds.</summary>
    public float fadeTime = 0.2f;

    public LevelGridCellSide prevSide;
    public ILevelGridCellDelegate? cellDelegate;

    static LevelGridCell() => StaticState.OnReset(() => isJustClicked = false);

    private Position Position => new(row, col);

    public void OnPointerEnter(PointerEvent e)
    {
        prevSide = LevelGridCellSide.kNone;
        active = actionCanBeMaked = true;
        Fade(targetFade, fadeTime);
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (Mouse.IsHeld(MouseButton.Left))
        {
            cellDelegate?.ProcessCellSide(Position, GetExitSide(e.Position));
        }

        active = actionCanBeMaked = false;
        Fade(0, fadeTime);
    }

    /// <summary>The zone under a point: the centre, then the four edges.</summary>
    public LevelGridCellSide GetCurSide(Vector2 screenPoint)
    {
        var rect = Node.Box.ScreenRect;
        if (!rect.Contains(screenPoint))
        {
            return LevelGridCellSide.kNone;
        }

        var local = (screenPoint - rect.Min) / rect.Size;
        return local switch
        {
            { X: > EdgeShare and < 1 - EdgeShare, Y: > EdgeShare and < 1 - EdgeShare } => LevelGridCellSide.kCenter,
            { Y: >= 1 - EdgeShare } when local.X > EdgeShare && local.X < 1 - EdgeShare => LevelGridCellSide.kTop,
            { Y: <= EdgeShare } when local.X > EdgeShare && local.X < 1 - EdgeShare => LevelGridCellSide.kBottom,
            { X: <= 0.5f } => LevelGridCellSide.kLeft,
            _ => LevelGridCellSide.kRight,
        };
    }

    /// <summary>The side through which a point outside the cell left it; a corner counts as top or bottom.</summary>
    public LevelGridCellSide GetExitSide(Vector2 screenPoint)
    {
        var rect = Node.Box.ScreenRect;
        var above = screenPoint.Y - rect.Max.Y;
        var below = rect.Min.Y - screenPoint.Y;
        var left = rect.Min.X - screenPoint.X;
        var right = screenPoint.X - rect.Max.X;
        var vertical = above > below ? LevelGridCellSide.kTop : LevelGridCellSide.kBottom;
        var outwards = MathF.Max(above, below);
        return left > outwards ? LevelGridCellSide.kLeft : right > outwards ? LevelGridCellSide.kRight : vertical;
    }

    /// <summary>Forgets the press and the delegate, before the cell goes.</summary>
    public void Release()
    {
        active = actionCanBeMaked = isJustClicked = false;
        (row, col, prevSide, cellDelegate) = (0, 0, LevelGridCellSide.kNone, null);
    }

    protected override void OnEnabled() => Fade(0, 0);

    protected override void OnUpdate()
    {
        if (cellDelegate is null)
        {
            return;
        }

        if (!active)
        {
            if (isJustClicked && (Mouse.WasReleased(MouseButton.Left) || Mouse.WasReleased(MouseButton.Right)))
            {
                isJustClicked = false;
                cellDelegate.AddFinished(null);
            }

            return;
        }

        var zone = GetCurSide(Mouse.Position);
        if (zone == LevelGridCellSide.kNone)
        {
            return;
        }

        if (prevSide != LevelGridCellSide.kNone && zone != prevSide)
        {
            actionCanBeMaked = true;
        }

        FollowLeftButton(zone);
        FollowRightButton(zone);
    }

    private void FollowLeftButton(LevelGridCellSide zone)
    {
        if (Mouse.IsHeld(MouseButton.Left) && actionCanBeMaked)
        {
            if (cellDelegate!.AddObjectToCell(Position, zone, !isJustClicked))
            {
                (prevSide, actionCanBeMaked) = (zone, false);
            }

            isJustClicked = true;
        }

        if (Mouse.WasReleased(MouseButton.Left))
        {
            cellDelegate!.AddFinished(Position);
            (actionCanBeMaked, isJustClicked, prevSide) = (true, false, LevelGridCellSide.kNone);
        }
    }

    private void FollowRightButton(LevelGridCellSide zone)
    {
        if (Mouse.IsHeld(MouseButton.Right) && actionCanBeMaked && cellDelegate!.RemoveObjectFromCell(Position, zone))
        {
            (prevSide, actionCanBeMaked) = (zone, false);
        }

        if (Mouse.WasReleased(MouseButton.Right))
        {
            (prevSide, actionCanBeMaked) = (LevelGridCellSide.kNone, true);
        }
    }

    private void Fade(float alpha, float seconds)
    {
        if (cellShower is not { } shower)
        {
            return;
        }

        Tweens.Kill(shower);
        if (seconds <= 0)
        {
            shower.Alpha = alpha;
            return;
        }

        Tweens.To(() => shower.Alpha, value => shower.Alpha = value, alpha, seconds).SetTarget(shower);
    }
}
