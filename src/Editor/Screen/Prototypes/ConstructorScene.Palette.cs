/*
 * Builds the palette panel: a heading, a hint line at the bottom, and between them a scrolling
 * well with one heading and one item grid per catalogue section. The sections come from
 * PaletteCatalogue, and each item is created in its grid and then registered with the screen
 * through AddPaletteItem. The hint line is shared through the static PaletteHint.Line.
 */
using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Screen.Prototypes;

public static partial class ConstructorScene
{
    private const float ItemSize = 56;
    /// <summary>
    /// Tied to PaletteWidth: six items take 6 * (56 + 6) = 372 units, and the viewport has 470 - 52
    /// - 12 - 30 = 376. A seventh column would be clipped.
    /// </summary>
    private const int ItemsPerRow = 6;

    // The palette: a scrolling list of sections, each a grid of items, and a line that names the item under the pointer.
    private static void Palette(Node gui, ConstructorScreen screen)
    {
        var panel = EditorWidgets.Panel(gui, "Palette", Anchor.BottomRight, Anchor.TopRight, new Edges(0, Margin, Margin, Margin));
        panel.Box.Pivot = Anchor.Right;
        panel.Box.SizeDelta = panel.Box.SizeDelta with { X = PaletteWidth };
        var body = panel.AddChild("Body").Stretched(new Edges(26, 26, 26, 26));
        EditorWidgets.Heading(body, "Palette", PaletteWidth - 52).Node.Pinned(Anchor.Top);
        var hint = body.AddChild("Hint", new Label { Align = TextAlign.Left, CatchesPointer = false }).Inked(EditorWidgets.CaptionSize);
        hint.Node.Docked(Anchor.Bottom, 64);
        hint.Color = Theme.Night;
        // Static, so every PaletteHint writes to this one label, and a rebuilt scene replaces it.
        // Build runs Settings before Palette, so the hints made there exist before this line is
        // set.
        PaletteHint.Line = hint;

        // The top inset of 44 clears the heading, 38 high, and the bottom one of 72 clears the
        // hint line, 64 high.
        var well = Kit.Well(body, "Items").Spanning(Anchor.BottomLeft, Anchor.TopRight, new Edges(0, 44, 0, 72));
        var viewport = well.AddChild("Viewport").Stretched(new Edges(12, 12, 30, 12));
        viewport.Box.Clips = true;
        viewport.Add(new NonDrawingGraphic());
        var content = viewport.AddChild("Sections").Spanning(Anchor.TopLeft, Anchor.TopRight);
        content.Box.Pivot = Anchor.Top;
        content.Add(new VerticalLayout { Spacing = 6, FitHeight = true, Alignment = Anchor.TopLeft });
        var view = well.Add(new ScrollView { Content = content.Box, Viewport = viewport.Box, WheelStep = 140 });
        var track = well.AddChild("Scroll Bar").Docked(Anchor.Right, 18, new Edges(0, 14, 8, 14));
        track.Add(new Image { Sprite = Sprites.Get("ui_scroll_track") });
        var thumb = track.AddChild("Thumb", new Image { Sprite = Sprites.Get("ui_scroll_thumb") });
        track.Add(new ScrollBar { View = view, Thumb = thumb.Box });
        screen.paletteContainer = content;

        var gridWidth = ItemsPerRow * (ItemSize + 6);
        foreach (var (section, entries) in PaletteCatalogue.Sections(BoardMarbles.Droppable))
        {
            EditorWidgets.Heading(content, section, gridWidth).Color = Theme.Night;
            var grid = content.AddChild(section + " Items").Sized(gridWidth, ItemSize);
            // FitHeight lets the grid outgrow its starting height of one row: 14 entries make 3
            // rows, 3 * 56 + 2 * 6 = 180. The outer layout fits its height in turn, which gives
            // the scroll view its full length.
            grid.Add(new GridLayout { Columns = ItemsPerRow, CellSize = new Vector2(ItemSize), Spacing = new Vector2(6), FitHeight = true });
            foreach (var entry in entries)
            {
                screen.AddPaletteItem(PaletteItemNode.Create(grid, entry, ItemSize));
            }
        }
    }
}
