/*
 * Builds the library panel of the constructor screen and hands its live parts to
 * ConstructorScreen. Library lays out the head row, the search field and the scrolling well, and
 * calls LinkFilter between the last two; LinkFilter makes its two toggles through LinkToggle.
 * Nothing here fills the grid or filters levels: the controls are wired to the screen's handlers,
 * and the screen is given the count label, search field, scroll view and grid it works on.
 */
using Quillbrook.Editor.Popups.Prototypes;

namespace Quillbrook.Editor.Screen.Prototypes;

public static partial class ConstructorScene
{
    // The library: a search, the number of levels listed, a new-level button and the grid of levels.
    private static void Library(Node gui, ConstructorScreen screen)
    {
        var panel = EditorWidgets.Panel(gui, "Library", Anchor.BottomLeft, Anchor.TopLeft, new Edges(Margin, Margin, 0, Margin));
        panel.Box.Pivot = Anchor.Left;
        // Both anchors lie on the left edge, so the width can't come from the parent and is set
        // here; the height still follows the margins. Content inside is LibraryWidth - 52 wide
        // because the body is inset by 26 on either side: 400 - 52 = 348.
        panel.Box.SizeDelta = panel.Box.SizeDelta with { X = LibraryWidth };
        screen.LibraryPanel = panel;
        var body = panel.AddChild("Body").Stretched(new Edges(26, 26, 26, 26));
        var head = EditorWidgets.Row(body, "Head", LibraryWidth - 52, 44).Pinned(Anchor.Top);
        EditorWidgets.Heading(head, "Levels", 150);
        screen.levelsCountText = EditorWidgets.Caption(head, "Count", "0", 60);
        var create = EditorKit.SmallButton(head, "New Level", "New", ButtonLook.Leaf, 124);
        create.Node.Sized(124, 48);
        create.Clicked += screen.CreateNewLevelPressed;

        var search = EditorWidgets.Field(body, "Search", LibraryWidth - 52, numeric: false).Pinned(Anchor.Top, 0, -56);
        // "Text Area" is the child that EditorWidgets.Field creates; renaming it there breaks this
        // lookup. The placeholder doesn't catch the pointer, so a click on it still reaches the
        // field.
        var placeholder = search.Node.Find("Text Area")!.AddChild("Placeholder", new Label { Text = "Search levels", Wrap = false, CatchesPointer = false })
            .Inked(EditorWidgets.TextSize);
        placeholder.Color = Theme.FadedInk;
        placeholder.Node.Stretched();
        search.Placeholder = placeholder.Node;
        search.ValueChanged += _ => screen.OnSearchFieldValueChanged();
        screen.searchIF = search;
        LinkFilter(body, screen);

        var well = Kit.Well(body, "List").Spanning(Anchor.BottomLeft, Anchor.TopRight, new Edges(0, ConstructorScreen.ListTop, 0, 0));
        screen.levelsList = well;
        // The right inset of 30 leaves room for the scroll bar, which takes 18 units plus its own
        // 8 from the edge.
        var viewport = well.AddChild("Viewport").Stretched(new Edges(10, 12, 30, 12));
        viewport.Box.Clips = true;
        viewport.Add(new NonDrawingGraphic());
        var content = viewport.AddChild("Levels").Spanning(Anchor.TopLeft, Anchor.TopRight);
        // With the pivot at the top, the content grows downward as rows are added and its first
        // row stays in place.
        content.Box.Pivot = Anchor.Top;
        var view = well.Add(new ScrollView { Content = content.Box, Viewport = viewport.Box, WheelStep = 160 });
        var track = well.AddChild("Scroll Bar").Docked(Anchor.Right, 18, new Edges(0, 14, 8, 14));
        track.Add(new Image { Sprite = Sprites.Get("ui_scroll_track") });
        var thumb = track.AddChild("Thumb", new Image { Sprite = Sprites.Get("ui_scroll_thumb") });
        track.Add(new ScrollBar { View = view, Thumb = thumb.Box });
        screen.m_levelsScrollRect = view;
        screen.m_levelsGridView = content.Add(new DynamicGridView { spacing = new Vector2(8, 10) });
        // Two cells fill a row exactly: the viewport is 348 - 10 - 30 = 308 wide, and 150 + 8 +
        // 150 = 308. A wider cell or a larger spacing costs the second column.
        screen.LevelCellSize = new Vector2(150, 176);
    }

    // Between the search and the list: which levels to ask for, all or only the free ones.
    private static void LinkFilter(Node body, ConstructorScreen screen)
    {
        var row = EditorWidgets.Row(body, "Level Links", LibraryWidth - 52, 44).Pinned(Anchor.Top, 0, -ConstructorScreen.ListTop + 4);
        screen.LevelsLinkLabel = EditorWidgets.Caption(row, "Caption", "Show", 80).Node.Sized(80, 44);
        var area = EditorWidgets.Row(row, "Toggles", 240, 44);
        var group = area.Add(new ToggleGroup());
        var all = LinkToggle(area, "All", group);
        var free = LinkToggle(area, "Free", group);
        // Sets the starting choice silently and before the handlers are attached, so building the
        // scene doesn't call the screen's filter handler.
        all.SetWithoutNotify(true);
        all.ValueChanged += screen.OnAllPlanetsChanged;
        free.ValueChanged += screen.OnFreePlanetsChanged;
        screen.LevelsLinkArea = area;
    }

    /// <summary>
    /// The text serves as both node name and label. The mark and the label let the pointer through,
    /// so clicks land on the node's own image, which the toggle also tints.
    /// </summary>
    private static Toggle LinkToggle(Node parent, string text, ToggleGroup group)
    {
        var node = parent.AddChild(text).Sized(110, 44);
        var image = node.Add(new Image { Sprite = Sprites.Get("ui_well") });
        var mark = node.AddChild("On", new Image { Sprite = Sprites.Get("ui_row_selected"), CatchesPointer = false }).Stretched().Node;
        node.AddChild("Text", new Label { Text = text, Wrap = false, CatchesPointer = false }).Inked(EditorWidgets.CaptionSize).Stretched();
        var toggle = node.Add(new Toggle { TargetGraphic = image, Tints = Kit.ControlTints, Checkmark = mark, Group = group });
        node.Add(new FilterToggle { targetToggle = toggle });
        return toggle;
    }
}
