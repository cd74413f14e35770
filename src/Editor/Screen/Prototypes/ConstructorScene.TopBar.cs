/*
 * Builds the bar above the board: the open level's name, three tier toggles, and the Rename, Save
 * and Play buttons in one horizontal row. Rename goes to ConstructorScreen, while Save and Play go
 * to LibraryController, which also gets the nodes of those two buttons. The toggles are only
 * created and stored here, through TierToggle; no handler is attached to them in this code.
 */
using Quillbrook.Editor.Popups.Prototypes;

namespace Quillbrook.Editor.Screen.Prototypes;

public static partial class ConstructorScene
{
    // The level's name and tiers in the middle, its commands on the right.
    private static void TopBar(Node gui, ConstructorScreen screen, LibraryController controller)
    {
        var bar = EditorWidgets.Panel(gui, "Top Bar", Anchor.TopLeft, Anchor.TopRight, new Edges(LibraryWidth + (2 * Margin), Margin, PaletteWidth + (2 * Margin), 0));
        bar.Box.Pivot = Anchor.Top;
        // Less the content's insets of 16 at top and bottom, this leaves 104 - 32 = 72, the height
        // given to the level's name.
        bar.Box.SizeDelta = bar.Box.SizeDelta with { Y = TopBarHeight };
        var content = bar.AddChild("Content").Stretched(new Edges(26, 16, 20, 16));
        content.Add(new HorizontalLayout { Spacing = 10, Alignment = Anchor.Left });
        var name = content.AddChild("Level Name", new Label { Text = "No level open", Align = TextAlign.Left, Wrap = false }).Inked(30);
        (name.Font, name.Node.Box.Size) = (Font.Heavy, new Vector2(210, 72));
        screen.levelNameText = name;
        EditorWidgets.Caption(content, "Tier Caption", "Tier", 52, TextAlign.Right);
        var toggles = new List<Toggle>();
        var group = content.Add(new ToggleGroup());
        for (var i = 1; i <= 3; i++)
        {
            // The number starts at 1 but the array at 0, so tier n is TierToggles[n - 1].
            toggles.Add(TierToggle(content, i, group));
        }

        screen.TierToggles = [.. toggles];
        var rename = EditorKit.SmallButton(content, "Rename", "Rename", ButtonLook.Brass, 140);
        rename.Clicked += () => screen.OnRenameLevel(null);
        var save = EditorKit.SmallButton(content, "Save", "Save", ButtonLook.Teal, 120);
        save.Clicked += () => controller.SavePressed(false);
        var play = EditorKit.SmallButton(content, "Play", "Play", ButtonLook.Leaf, 120);
        play.Clicked += controller.PlayPressed;
        (controller.saveButtonGO, controller.playButtonGO) = (save.Node, play.Node);
    }

    /// <summary>
    /// The shared group ties the three toggles into one choice. The mark and the number let the
    /// pointer through to the image beneath, so the whole square of 64 takes the click.
    /// </summary>
    private static Toggle TierToggle(Node parent, int number, ToggleGroup group)
    {
        var node = parent.AddChild($"Tier {number}").Sized(64, 64);
        var image = node.Add(new Image { Sprite = Sprites.Get("ui_well") });
        var mark = node.AddChild("On", new Image { Sprite = Sprites.Get("ui_row_selected"), CatchesPointer = false }).Stretched().Node;
        node.AddChild("Number", new Label { Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture), Wrap = false, CatchesPointer = false })
            .Inked(30).Stretched();
        return node.Add(new Toggle { TargetGraphic = image, Tints = Kit.ControlTints, Checkmark = mark, Group = group });
    }
}
