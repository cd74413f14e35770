using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Screen;

// The palette, the cursor item that follows the pointer, and the mouse wheel over the board.
public sealed partial class ConstructorScreen : IPaletteItemDelegate
{
    /// <summary>Screen pixels between the pointer and the cursor item's centre, on each axis.</summary>
    private const float CursorOffset = 16;

    /// <summary>Canvas units.</summary>
    private const float CursorSize = 56;

    /// <summary>Notches of the wheel below which a movement is not a step.</summary>
    public float minScrollDelta = 0.1f;

    /// <summary>Game seconds between two wheel steps.</summary>
    public float minScrollCooldown = 0.08f;

    public Node paletteContainer = null!;

    /// <summary>Over everything, so that the cursor item is never hidden by a panel.</summary>
    public Node CursorContainer = null!;

    /// <summary>The library's panel, over which the tool's picture does not follow the pointer.</summary>
    public Node? LibraryPanel;

    // Whether the editor wants the tool's picture at all; it is still left off over the side panels.
    private bool cursorWanted = true;

    private readonly List<PaletteItem> paletteItems = [];

    // The goal and spawner slots of the settings panel and the pickers' entries: items with rules of their own.
    private readonly HashSet<PaletteItem> settingsItems = [];

    private float lastScrollTime = float.MinValue;

    public PaletteItem? m_selectedPaletteItem { get; private set; }

    /// <summary>The copy of the selected item that follows the pointer, or null.</summary>
    public PaletteItem? CursorItem { get; private set; }

    public IReadOnlyList<PaletteItem> PaletteItems => paletteItems;

    /// <summary>Adds an item made by the layout to the palette, with this screen as its delegate.</summary>
    public void AddPaletteItem(PaletteItem item)
    {
        item.itemDelegate = this;
        paletteItems.Add(item);
    }

    public bool IsSettingsItem(PaletteItem item) => settingsItems.Contains(item);

    public bool PaletteItemCanBeSelected(PaletteItem item) => Editor.curEnterPortal == null && !IsSettingsItem(item);

    public void PaletteItemSelected(PaletteItem item)
    {
        if (m_selectedPaletteItem != null && m_selectedPaletteItem != item)
        {
            m_selectedPaletteItem.SetSelected(false);
        }

        m_selectedPaletteItem = item;
        CreateCursorWithPaletteItem(item);
        Editor.GravityArrowsContainer?.Active = item.kind == PaletteItemKind.Gravity;
    }

    /// <summary>A right click on a marble item says whether the shown tier drops its colour: level 1 yes, 2 no.</summary>
    public void PaletteItemChangedLevelTo(PaletteItem item, int lvl)
    {
        if (Editor.isConfiguringUI || Editor.ActiveLevel == null || Editor.CurrentTier is not { } tier || IsSettingsItem(item)
            || item is not { kind: PaletteItemKind.Element, elemKind: M3ElementKind.Marble })
        {
            return;
        }

        var present = tier.colors.Contains(item.elemColor);
        if (present == (lvl == 1))
        {
            return;
        }

        Editor.StartUndoRecord();
        if (lvl == 1)
        {
            tier.colors.Add(item.elemColor);
            Editor.MarbleColorAdded(item.elemColor);
        }
        else
        {
            tier.colors.Remove(item.elemColor);
            Editor.MarbleColorRemoved(item.elemColor);
        }

        Editor.CommitUndoRecord();
    }

    public bool PaletteItemInteractibleOnRightClick(PaletteItem item) => !IsSettingsItem(item);

    public bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item) =>
        !IsSettingsItem(item) && (item.kind is PaletteItemKind.Blocker or PaletteItemKind.Topaz || item.HoldsElement
            || item.elemKind is M3ElementKind.Cherry or M3ElementKind.IceBomb or M3ElementKind.Trash or M3ElementKind.Box
                or M3ElementKind.Granite or M3ElementKind.Ground or M3ElementKind.Bush or M3ElementKind.ImmortalBush
                or M3ElementKind.Fireworks or M3ElementKind.HoneyPot or M3ElementKind.Cupcake or M3ElementKind.StaticGranite
                or M3ElementKind.EvoBombRandom or M3ElementKind.EvoBomb2 or M3ElementKind.EvoBomb3 or M3ElementKind.EvoBomb4);

    public void PaletteItemLeftClicked(PaletteItem item)
    {
        if (Editor.isConfiguringUI || Editor.ActiveLevel == null)
        {
            return;
        }

        ClickSettingsItem(item);
    }

    /// <summary>Replaces the cursor by a copy of the item.</summary>
    public void CreateCursorWithPaletteItem(PaletteItem item)
    {
        DestroyCursor();
        var cursor = PaletteItemNode.Create(CursorContainer, "Cursor", CursorSize, catchesPointer: false);
        cursor.ConfigWith(item);
        CursorItem = cursor;
        if (cursor.kind == PaletteItemKind.Topaz)
        {
            cursor.displayedImage?.Alpha = 0.5f;
            SizeTopazCursor();
        }

        Editor.m_cursorItem = cursor;
        if (ElementHasColor(cursor.elemKind) && cursor.elemColor == M3Color.None && ScrollColor(M3Color.None, true) is var (color, tint))
        {
            cursor.ChangeColorTo(color, tint);
        }

        if (cursor.IsMist)
        {
            Editor.ResetMistToolLevel();
        }

        UpdateCursorItemPosition();
    }

    /// <summary>Drops the cursor and the selection, as when the level closes.</summary>
    public void ForgetSelection()
    {
        DestroyCursor();
        m_selectedPaletteItem?.SetSelected(false);
        m_selectedPaletteItem = null;
    }

    public void SetCursorShown(bool shown)
    {
        cursorWanted = shown;
        CursorItem?.Node.Active = shown && !IsPointerOverSidePanel();
    }

    /// <summary>
    /// The tool is used on the board; over the library and over the recorder's panels beside it, its picture would
    /// only hide what the pointer is on.
    /// </summary>
    public bool IsPointerOverSidePanel()
    {
        var point = Mouse.Position;
        var popups = new[] { UI?.AlwaysOnContainer, UI?.DefaultContainer }.OfType<Node>()
            .SelectMany(container => container.Children)
            .Where(node => node.Get<Popups.ConstructorPopup>() is { IsClosing: false, EnableBackShade: false });
        return popups.Append(LibraryPanel).OfType<Node>()
            .Any(panel => panel.ActiveInHierarchy && panel.Box.ScreenRect.Contains(point));
    }

    public void UpdateCursorItemPosition()
    {
        if (CursorItem is not { } cursor)
        {
            return;
        }

        cursor.Node.Active = cursorWanted && !IsPointerOverSidePanel();

        if (cursor.kind == PaletteItemKind.Topaz)
        {
            // Its top-left corner sits on the pointer, so that it covers the cells the topaz will take.
            var size = cursor.Node.Box.Size;
            var corner = Canvas.ScreenToCanvas(Mouse.Position);
            cursor.Node.Pinned(Anchor.Center, corner.X + (size.X / 2), corner.Y - (size.Y / 2));
            return;
        }

        var canvasPoint = Canvas.ScreenToCanvas(Mouse.Position + new Vector2(CursorOffset));
        cursor.Node.Pinned(Anchor.Center, canvasPoint.X, canvasPoint.Y);
    }

    /// <summary>A topaz cursor is as large as the chosen topaz on the shown board.</summary>
    private void SizeTopazCursor()
    {
        if (CursorItem is not { kind: PaletteItemKind.Topaz } cursor)
        {
            return;
        }

        var cell = constructionGrid.CellSize;
        var (width, height) = (1, 1);
        try
        {
            var shape = MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig?.GetTopaz(cursor.topazKind, cursor.topazLevel);
            (width, height) = (Math.Max(1, shape?.width ?? 1), Math.Max(1, shape?.height ?? 1));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            Log.Warning($"The cursor shows a one-cell topaz. {e.Message}");
        }

        cursor.Node.Sized(cell.X > 0 ? cell.X * width : CursorSize, cell.Y > 0 ? cell.Y * height : CursorSize);
        UpdateCursorItemPosition();
    }

    /// <summary>At most one wheel step a frame, and only over the board.</summary>
    public void ScrollCursorItem()
    {
        var wheel = Mouse.Wheel.Y;
        if (CursorItem is not { } cursor || !constructionGrid.IsMouseOver || MathF.Abs(wheel) < minScrollDelta
            || Clock.Time - lastScrollTime < minScrollCooldown)
        {
            return;
        }

        lastScrollTime = Clock.Time;
        ScrollStep(cursor, wheel > 0);
    }

    /// <summary>The next colour of the board's colour table, or the previous; null without a table.</summary>
    public (M3Color Color, Color Tint)? ScrollColor(M3Color color, bool inc)
    {
        if (MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig?.Colors?.Colors is not { } table)
        {
            Log.Warning("Colors config required, but not found.");
            return null;
        }

        var cycle = table.Where(entry => entry.Value.A != 0).ToList();
        if (cycle.Count == 0)
        {
            return null;
        }

        var at = cycle.FindIndex(entry => entry.Key == color);
        var next = at < 0 ? (inc ? 0 : cycle.Count - 1) : (at + (inc ? 1 : cycle.Count - 1)) % cycle.Count;
        return (cycle[next].Key, cycle[next].Value);
    }

    private void ScrollStep(PaletteItem cursor, bool inc)
    {
        switch (cursor.kind)
        {
            case PaletteItemKind.Element:
                if (ElementHasColor(cursor.elemKind) && ScrollColor(cursor.elemColor, inc) is var (color, tint))
                {
                    cursor.ChangeColorTo(color, tint);
                }

                ScrollElement(cursor, inc);
                break;
            case PaletteItemKind.Blocker when cursor.blockerKind == M3BlockerKind.kElement && cursor.HoldsElement && Keyboard.Control:
                cursor.OnIcedElemChange(inc);
                break;
            case PaletteItemKind.Blocker:
            case PaletteItemKind.Wall when cursor.isDestroyableWall:
                ScrollItemLives(cursor, inc);
                break;
            case PaletteItemKind.Topaz:
                cursor.ChangeTopazTo(cursor.topazLevel + (inc ? 1 : -1));
                SizeTopazCursor();
                break;
            case PaletteItemKind.Tetris when Keyboard.Shift:
                ScrollCursorTetrisColor(cursor.elemKind, inc);
                break;
            case PaletteItemKind.Tetris:
                ScrollCursorTetrisCount(cursor.elemKind, inc);
                break;
        }
    }

    private static void ScrollElement(PaletteItem cursor, bool inc)
    {
        switch (cursor.elemKind)
        {
            case M3ElementKind.IceBomb or M3ElementKind.Mold:
                cursor.OnTimerChange(inc);
                break;
            case M3ElementKind.Spring:
                cursor.ChangeSpringTo(!cursor.springIsHor);
                break;
            case >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4:
                cursor.OnEvoBombChange(inc);
                break;
            case M3ElementKind.Trash or M3ElementKind.Cupcake or M3ElementKind.MatchAroundWhole or M3ElementKind.Box
                or M3ElementKind.Granite or M3ElementKind.Ground or M3ElementKind.Bush or M3ElementKind.ImmortalBush
                or M3ElementKind.Fireworks or M3ElementKind.IceCube or M3ElementKind.GoldGround or M3ElementKind.HoneyPot
                or M3ElementKind.StaticGranite or M3ElementKind.JellyCube or M3ElementKind.MatchAround
                or M3ElementKind.MatchAroundWholeFiller:
                ScrollItemLives(cursor, inc);
                break;
        }
    }

    private static void ScrollItemLives(PaletteItem item, bool inc)
    {
        if (item.maxLives > 1)
        {
            item.ChangeLevelTo(item.curLevel + (inc ? 1 : -1));
        }
    }

    private static bool ElementHasColor(M3ElementKind kind) =>
        M3EngineLine.SharedEngine?.GetStartegy is { } strategy && strategy.IsElementHasColor(kind);

    private void DestroyCursor()
    {
        CursorItem?.Node.Destroy();
        CursorItem = null;
        Editor.m_cursorItem = null;
    }
}
