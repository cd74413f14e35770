/*
 * Builds the settings panel below the board as four columns side by side: tier, goals, spawners
 * and tetris figures. Settings makes each column with Column and passes it to the method that
 * fills it; those methods store their fields and items on ConstructorScreen, mostly as arrays in
 * row order. Chain links the text fields of a column for the Tab key. BindSettings comes last,
 * because it needs what the columns have stored.
 */
using Quillbrook.Editor.Palette;
using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Screen.Prototypes;

public static partial class ConstructorScene
{
    private const float SlotSize = 52;

    // Below the board: the tier's size, moves and version; its goals; its spawners; its tetris figures.
    private static void Settings(Node gui, ConstructorScreen screen)
    {
        // The side margins skip the library and the palette with a gap on both sides of each: 400
        // + 28 = 428 on the left and 470 + 28 = 498 on the right.
        var panel = EditorWidgets.Panel(gui, "Settings", Anchor.BottomLeft, Anchor.BottomRight,
            new Edges(LibraryWidth + (2 * Margin), 0, PaletteWidth + (2 * Margin), Margin));
        panel.Box.Pivot = Anchor.Bottom;
        panel.Box.SizeDelta = panel.Box.SizeDelta with { Y = SettingsHeight };
        var body = panel.AddChild("Body").Stretched(new Edges(28, 24, 28, 24));
        body.Add(new HorizontalLayout { Spacing = 22, Alignment = Anchor.TopLeft });
        var tier = Column(body, "Tier", 226);
        // EditorWidgets.Heading names its node after its text, so the column's title is also the
        // key to find its heading. Changing the title above means changing this lookup.
        screen.TierHeading = tier.Find("Tier")!.Get<Label>()!;
        TierColumn(tier, screen);
        GoalsColumn(Column(body, "Goals", 180), screen);
        SpawnersColumn(Column(body, "Spawners", 330), screen);
        TetrisColumn(Column(body, "Tetris", 130), screen);
        screen.BindSettings();
    }

    /// <summary>
    /// The height is the panel's less the body's insets of 24 at top and bottom: 330 - 48 = 282.
    /// Rows added to a column must fit in that, with 6 units between them.
    /// </summary>
    private static Node Column(Node parent, string title, float width)
    {
        var column = parent.AddChild(title).Sized(width, SettingsHeight - 48);
        column.Add(new VerticalLayout { Spacing = 6, Alignment = Anchor.TopLeft });
        EditorWidgets.Heading(column, title, width);
        return column;
    }

    /// <summary>
    /// This column is full: the heading of 38, three rows of 56, one of 52 and four gaps of 6 make
    /// 282, all the height there is.
    /// </summary>
    private static void TierColumn(Node column, ConstructorScreen screen)
    {
        var size = EditorWidgets.Row(column, "Size", 226);
        EditorWidgets.Caption(size, "Caption", "Size", 56);
        screen.RowsInput = EditorWidgets.Field(size, "Rows", 70);
        EditorWidgets.Caption(size, "By", "x", 14, TextAlign.Center);
        screen.ColumnsInput = EditorWidgets.Field(size, "Columns", 70);
        var moves = EditorWidgets.Row(column, "Moves", 226);
        EditorWidgets.Caption(moves, "Caption", "Moves", 90);
        screen.turnIF = EditorWidgets.CustomField(moves, "Moves Field", 138);
        var version = EditorWidgets.Row(column, "Version", 226);
        EditorWidgets.Caption(version, "Caption", "Version", 90);
        // Not numeric, so a version may hold any characters, up to 40 of them.
        screen.levelVersionIF = EditorWidgets.Field(version, "Version Field", 138, numeric: false);
        var character = EditorWidgets.Row(column, "Character", 226, SlotSize);
        EditorWidgets.Caption(character, "Caption", "Character", 130);
        var icon = character.AddChild("Character Icon").Sized(SlotSize, SlotSize);
        icon.Add(new Image { Sprite = Sprites.Get("ui_well") });
        // The picture lies over the button's image and lets the pointer through, so that clicks on
        // it open the character picker.
        var picture = icon.AddChild("Picture", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(6, 6));
        var button = icon.Add(new Button());
        button.Clicked += screen.OpenCharacterPickerPanel;
        (screen.LevelCharacterIcon, screen.DefaultCharacterIcon) = (picture, Sprites.Get("actor_bramble_calm"));
        // In the heading's place, right above the two fields: the column has no room below its rows.
        var problem = screen.TierHeading.Node.AddChild("Size Problem", new Label { Align = TextAlign.Left, Wrap = false, CatchesPointer = false })
            .Inked(EditorWidgets.CaptionSize);
        (problem.Color, problem.Font) = (Theme.Wine, Font.Heavy);
        problem.Node.Stretched();
        screen.SizeProblemText = problem;
        // Tab order: rows, columns, moves, version, then rows again.
        Chain(screen.RowsInput, screen.ColumnsInput, screen.turnIF, screen.levelVersionIF);
    }

    private static void GoalsColumn(Node column, ConstructorScreen screen)
    {
        // Parallel lists: the item and the target field at one index belong to the same goal, with
        // goal 1 at index 0.
        var (slots, fields) = (new List<PaletteItem>(), new List<CustomInputField>());
        for (var i = 1; i <= 3; i++)
        {
            var row = EditorWidgets.Row(column, $"Goal {i}", 180, SlotSize);
            slots.Add(PaletteItemNode.Create(row, "Goal", SlotSize));
            // Finds the item by the name given to Create on the line before, so the two strings
            // must stay equal.
            row.Find("Goal")!.Add(new PaletteHint { Text = "Click: choose what the goal counts" });
            fields.Add(EditorWidgets.CustomField(row, "Target", 120));
        }

        (screen.GoalItems, screen.GoalTargetFields) = ([.. slots], [.. fields]);
        Chain([.. fields]);
    }

    private static void SpawnersColumn(Node column, ConstructorScreen screen)
    {
        var captions = EditorWidgets.Row(column, "Captions", 330, 26);
        // The widths repeat those of the slots below, so each caption stands over its column.
        // "drops" spans two slots and their gap, 2 * 52 + 8 = 112; the whole line is 52 + 112 + 70
        // + 70 + 3 * 8 = 328 of the 330 available.
        foreach (var (text, width) in new[] { ("tool", SlotSize), ("drops", (2 * SlotSize) + 8), ("count", 70f), ("rate", 70f) })
        {
            // Caption gives its label the field height of 56, so it is sized again to fit this
            // lower row.
            EditorWidgets.Caption(captions, text, text, width, TextAlign.Center).Node.Sized(width, 26);
        }

        // Five parallel lists with one entry per spawner; index i - 1 in each of them belongs to
        // spawner i.
        var (tools, drops, iced, counts, rates) = (new List<PaletteItem>(), new List<PaletteItem>(), new List<PaletteItem>(), new List<TextField>(), new List<TextField>());
        for (var i = 1; i <= 3; i++)
        {
            var row = EditorWidgets.Row(column, $"Spawner {i}", 330, SlotSize);
            var tool = PaletteItemNode.Create(row, "Tool", SlotSize);
            tool.kind = Constructor.PaletteItemKind.Spawner;
            // The plain spawner's sprite comes first, which puts custom_spawner_i at index i, the
            // same number that ChangeSpawnerTo gets below. The kind and the sprites are set before
            // the calls that follow.
            tool.spawnerSprites = [.. new[] { "spawner", "custom_spawner_1", "custom_spawner_2", "custom_spawner_3" }.Select(Sprites.Get)];
            tool.SetLives("spawner");
            tool.ChangeSpawnerTo(i);
            tool.Node.Add(new PaletteHint { Text = $"Click: place custom spawner {i}" });
            tools.Add(tool);
            drops.Add(PaletteItemNode.Create(row, "Drops", SlotSize));
            drops[^1].Node.Add(new PaletteHint { Text = "Click: choose what it drops" });
            iced.Add(PaletteItemNode.Create(row, "Inside", SlotSize));
            iced[^1].Node.Add(new PaletteHint { Text = "Click: choose what the ice holds" });
            counts.Add(EditorWidgets.Field(row, "Count", 70));
            rates.Add(EditorWidgets.Field(row, "Rate", 70));
        }

        (screen.SpawnerItems, screen.SpawnerElemItems, screen.SpawnerIcedElemItems) = ([.. tools], [.. drops], [.. iced]);
        (screen.SpawnerCountFields, screen.SpawnerRateFields) = ([.. counts], [.. rates]);
        // Zip pairs each count with its rate, so Tab runs along the rows: count 1, rate 1, count
        // 2, rate 2, count 3, rate 3, then back to count 1.
        Chain([.. counts.Zip(rates).SelectMany(pair => new[] { pair.First, pair.Second })]);
    }

    private static void TetrisColumn(Node column, ConstructorScreen screen)
    {
        // This order is also the order of the rows and of screen.TetrisSettings.
        M3ElementKind[] kinds = [M3ElementKind.TetrisS, M3ElementKind.TetrisT, M3ElementKind.TetrisSquare, M3ElementKind.TetrisG, M3ElementKind.TetrisLine];
        var settings = new List<TetrisSetting>();
        foreach (var kind in kinds)
        {
            // The narrower gap of 6 makes the row fit exactly: 42 + 6 + 36 + 6 + 40 = 130.
            var row = EditorWidgets.Row(column, kind.ToString(), 130, 42, 6);
            var form = PaletteItemNode.Create(row, "Form", 42);
            (form.kind, form.elemKind) = (Constructor.PaletteItemKind.Tetris, kind);
            // Needs the displayedImage that PaletteItemNode.Create has set up; the figure is drawn
            // on that image's node.
            TetrisIcon.Draw(form.displayedImage!.Node, kind);
            form.Node.Add(new PaletteHint { Text = "Select, then over the board: wheel the count, Shift+wheel the colour" });
            var color = row.AddChild("Color", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Sized(36, 36);
            var count = row.AddChild("Count", new Label { Text = "0", Wrap = false, Align = TextAlign.Left, CatchesPointer = false }).Inked(EditorWidgets.TextSize);
            count.Node.Sized(40, 42);
            settings.Add(new TetrisSetting { Form = form, Color = color, Count = count });
        }

        screen.TetrisSettings = [.. settings];
        foreach (var setting in settings)
        {
            // The forms are registered like the palette's own items, so the screen handles them
            // together. Settings runs before Palette, so they are registered first.
            screen.AddPaletteItem(setting.Form);
        }
    }

    /// <summary>Tab and Shift+Tab go through the fields in this order, round.</summary>
    private static void Chain(params TextField[] fields)
    {
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i].Next = fields[(i + 1) % fields.Length];
            // Adding the length before taking 1 keeps the index from going negative. With four
            // fields, field 0 gets (0 + 3) % 4 = 3 as its previous one, and field 3 gets 4 % 4 = 0
            // as its next. A single field links to itself; with none, the loop does nothing.
            fields[i].Previous = fields[(i + fields.Length - 1) % fields.Length];
        }
    }
}
