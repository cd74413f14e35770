/*
 * Builds the rows that the lists of the tests popup clone: a test, a playlist, an entry of the
 * playlist editor and the separator. Each row starts as a strip from EditorKit, gets its item
 * component and then its parts from the shared helpers Texts, Buttons and StateIcon, which are
 * stored in the item's fields. Handlers are not attached here; that is left to the items and the
 * lists. The rows are built without a parent, as templates.
 */
using Quillbrook.Editor.Popups.Prototypes;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Recorder.Views.Prototypes;

/// <summary>The rows of the tests popup's lists: a name over a quieter second line, and buttons at the bottom right.</summary>
internal static class TestRowPrototypes
{
    private const float RowWidth = 420, TwoLineHeight = 150;

    public static TestsListItem TestRow()
    {
        var row = EditorKit.RowStrip("Test", TwoLineHeight);
        var item = row.Add(new TestsListItem());
        // The four state marks lie on the same spot, so the item has to show one at a time. Each
        // is 44 wide around x = 38 and so ends at 60, which is why the texts start at 70.
        item.UnknownStateIcon = StateIcon(row, "Unknown", "ui_check_box", Color.White.WithAlpha(0.6f));
        item.SuccessStateIcon = StateIcon(row, "Success", "ui_check_mark", Color.White);
        item.FailreStateIcon = FailureMark(row);
        item.PlayingStateIcon = StateIcon(row, "Playing", "fx_ring", Theme.Teal);
        // The spin sits on the playing icon's own node, so it turns that mark and leaves the row
        // and the other marks still.
        item.PlayingStateIcon.Add(new Spin());
        (item.Name, item.LevelName) = Texts(row, left: 70);
        item.MissingLevelColor = Theme.Wine;
        var buttons = Buttons(row);
        item.PlayButton = EditorKit.SmallButton(buttons, "Play", "Play", ButtonLook.Teal, 120);
        item.PreviewButton = EditorKit.SmallButton(buttons, "Preview", "Board", ButtonLook.Brass, 120);
        item.RemoveButton = SidePanel.RemoveButton(buttons);
        return item;
    }

    public static PlaylistsListItem PlaylistRow()
    {
        var row = EditorKit.RowStrip("Playlist", TwoLineHeight);
        var item = row.Add(new PlaylistsListItem());
        (item.Name, var second) = Texts(row, left: 24);
        // Texts makes two lines, but a playlist has only a name, so the second is removed from the
        // template before it is cloned.
        second.Node.Destroy();
        var buttons = Buttons(row);
        item.PlayButton = EditorKit.SmallButton(buttons, "Play", "Play all", ButtonLook.Teal, 140);
        item.EditButton = EditorKit.SmallButton(buttons, "Edit", "Edit", ButtonLook.Brass, 110);
        item.RemoveButton = SidePanel.RemoveButton(buttons);
        return item;
    }

    public static PlaylistViewItem PlaylistEntry()
    {
        var row = EditorKit.RowStrip("Entry", 110);
        var item = row.Add(new PlaylistViewItem());
        (item.Name, item.LevelName) = Texts(row, left: 24, right: 150);
        item.MissingLevelColor = Theme.Wine;
        // Add and remove share the right end of the row, and PlaylistViewItem.Fill activates one
        // and hides the other. The wider one reaches 110 + 16 = 126 in from the edge, within the
        // 150 that the texts leave free.
        var add = EditorKit.SmallButton(row, "Add", "Add", ButtonLook.Brass, 110);
        add.Node.Pinned(Anchor.Right, -16);
        item.AddButton = add;
        var remove = SidePanel.RemoveButton(row);
        remove.Node.Pinned(Anchor.Right, -30);
        item.RemoveButton = remove;
        return item;
    }

    public static Node Separator()
    {
        var node = new Node("Separator").Sized(RowWidth, 40);
        // The line is 40 shorter than the separator, 380 against 420.
        Kit.Divider(node, RowWidth - 40);
        return node;
    }

    private static Node StateIcon(Node row, string name, string sprite, Color tint)
    {
        var icon = row.AddChild(name).Sized(44, 44).CenteredOn(Anchor.TopLeft, 38, -36);
        // The icon is only a picture, so it lets the pointer through to what lies beneath.
        icon.Add(new Image { Sprite = Sprites.Get(sprite), Fit = ImageFit.Contain, Color = tint, CatchesPointer = false });
        return icon;
    }

    /// <summary>A heavy cross where the tick would be, so that a failed replay reads at a glance.</summary>
    private static Node FailureMark(Node row)
    {
        var icon = row.AddChild("Failure").Sized(44, 44).CenteredOn(Anchor.TopLeft, 38, -36);
        var cross = icon.AddChild("Cross").Spanning(Anchor.TopLeft, Anchor.BottomRight)
            .Add(new Label { Text = "\u00d7", Align = TextAlign.Center, Wrap = false }).Inked(120);
        cross.Font = Font.Heavy;
        cross.Color = Theme.Wine;
        return icon;
    }

    private static (Label Name, Label Second) Texts(Node row, float left, float right = 16)
    {
        var text = row.AddChild("Text").Spanning(Anchor.TopLeft, Anchor.TopRight, new Edges(left, 10, right, 0));
        text.Box.Pivot = Anchor.Top;
        // Only the height is set: the width part holds the left and right insets that Spanning
        // worked out, and a zero there would lose them.
        text.Box.SizeDelta = new Vector2(text.Box.SizeDelta.X, 70);
        var name = text.AddChild("Name").Spanning(Anchor.TopLeft, Anchor.TopRight).Add(new Label { Align = TextAlign.Left, Wrap = false })
            .Inked(Theme.SmallSize + 2);
        name.Font = Font.Heavy;
        name.Node.Box.Pivot = Anchor.Top;
        name.Node.Box.SizeDelta = new Vector2(0, 38);
        var second = text.AddChild("Level").Spanning(Anchor.BottomLeft, Anchor.BottomRight).Add(new Label { Align = TextAlign.Left, Wrap = false })
            .Inked(Theme.SmallSize - 4);
        second.Color = Theme.FadedInk;
        second.Node.Box.Pivot = Anchor.Bottom;
        second.Node.Box.SizeDelta = new Vector2(0, 30);
        return (name, second);
    }

    private static Node Buttons(Node row)
    {
        // The width must hold the fullest row with its gaps of 8: the playlist's buttons take 140
        // + 110 + 56 + 16 = 322 of the 330, the test's 312. A wider caption or another button
        // needs more room here.
        var buttons = row.AddChild("Buttons").Pinned(Anchor.BottomRight, -12, 8).Sized(330, EditorKit.SmallButtonHeight);
        buttons.Add(new HorizontalLayout { Spacing = 8, Alignment = Anchor.Right });
        return buttons;
    }

    /// <summary>Turns the playing mark, so that a replay under way reads at a glance.</summary>
    private sealed class Spin : Component
    {
        /// <summary>Degrees a second.</summary>
        private const float Speed = -180;

        /// <summary>
        /// Unscaled time keeps the turn at one round in two seconds, whatever the game's time
        /// scale.
        /// </summary>
        protected override void OnUpdate() => Node.LocalRotation += Speed * Clock.UnscaledDeltaTime;
    }
}
