/*
 * Builds the character selector's node tree in code, with no characters in it. Build makes the
 * framed popup and its scrolling list, and Entry makes one detached row as the template.
 * CharacterSelectorPopup.Init later copies that row into the list for each character and fills in
 * its portrait and texts.
 */
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Popups.Prototypes;

public static class CharacterSelectorPrototype
{
    private const float Width = 900, Height = 820;

    /// <summary>The selector: a scrolling list of characters, each a row with a portrait, a name and a description.</summary>
    public static CharacterSelectorPopup Build()
    {
        var popup = EditorKit.Popup<CharacterSelectorPopup>("Character Selector", Width, Height, "Level character");
        var body = popup.Node.Find("Panel/Body")!;
        var list = EditorKit.ScrollList(body, "Characters", Width - 120, Height - 200, spacing: 10);
        // ScrollList returns the content node, whose parent is the viewport and whose grandparent
        // is the well, so two steps up reach the node to be placed.
        list.Parent!.Parent!.Pinned(Anchor.Bottom, 0, 10);
        popup.ItemsContainer = list;
        popup.ItemTemplate = Entry();
        return popup;
    }

    private static CharacterPanelItem Entry()
    {
        var row = new Node("Character").Sized(700, 132);
        var button = Kit.HoverRow(row);
        var icon = row.AddChild("Icon").Pinned(Anchor.Left, 18).Sized(104, 104).Add(new Image { Fit = ImageFit.Contain });
        icon.CatchesPointer = false;
        var text = row.AddChild("Text").Stretched(new Edges(140, 10, 24, 10));
        text.Add(new VerticalLayout { Spacing = 2, StretchChildren = true, Alignment = Anchor.Left });
        var name = EditorKit.Line(text, "Name", "", 500, Theme.BodySize);
        name.Font = Font.Heavy;
        var description = EditorKit.Line(text, "Description", "", 500, Theme.SmallSize);
        (description.Wrap, description.Color) = (true, Theme.FadedInk.WithAlpha(0.8f));
        // Line sized this label for a single line; wrapped text needs the taller box, so this has
        // to follow it.
        description.Node.Sized(500, 64);
        return row.Add(new CharacterPanelItem { Icon = icon, Name = name, Description = description, Button = button });
    }
}
