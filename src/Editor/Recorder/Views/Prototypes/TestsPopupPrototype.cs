/*
 * Lays out the tests popup and hands its parts to the views that run it. Build puts two bars at
 * the top of the body, then two areas that fill the same space below: the main one with its tabs
 * and pages, and the playlist editor. Lists get their row templates from TestRowPrototypes, and
 * each view gets its controls through its fields. Heights are derived from the constants at the
 * top, so a changed bar or button height moves and resizes the lists with it.
 */
using Quillbrook.Editor.Popups.Prototypes;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Recorder.Views.Prototypes;

public static class TestsPopupPrototype
{
    private const float Height = 840;

    /// <summary>Canvas units: the panel's body, the bars across its top and the lists below them.</summary>
    private const float BodyHeight = Height - 120, BarHeight = 200, PreviewBarHeight = 330, ContentTop = BarHeight + 16;

    /// <summary>
    /// With these numbers the body is 840 - 120 = 720 high, the content starts at 200 + 16 = 216
    /// and has 720 - 216 = 504 left. The preview bar, 330 high, reaches 114 further down than the
    /// content's top.
    /// </summary>
    private const float ContentHeight = BodyHeight - ContentTop, PageTop = EditorKit.SmallButtonHeight + 14, Gap = 16;

    /// <summary>
    /// The tests popup: the playback bar (or, while a stored board shows, the preview bar) above the tabs of tests and
    /// playlists, or above the playlist editor.
    /// </summary>
    public static TestsPopup Build()
    {
        var popup = SidePanel.Build<TestsPopup>("Tests", Height, "Recorded tests");
        var body = popup.Node.Find("Panel/Body")!;
        popup.PlaybackBarView = PlaybackBar(body);
        popup.PreviewBarView = PreviewBar(body);

        var main = Content(body, "Main");
        var tabs = SidePanel.ButtonRow(main, "Tabs");
        tabs.Pinned(Anchor.Top);
        // Tabs and pages are matched by position: tests come first and playlists second, here and
        // in TabPages below, so a new tab must take the same place in both. Chosen colours the
        // disabled state teal, so the open tab is marked by disabling its button.
        popup.TabButtons.Add(SidePanel.Chosen(EditorKit.SmallButton(tabs, "Tests Tab", "Tests", ButtonLook.Brass, 200)));
        popup.TabButtons.Add(SidePanel.Chosen(EditorKit.SmallButton(tabs, "Playlists Tab", "Playlists", ButtonLook.Brass, 200)));
        var testsPage = Page(main, "Tests Page");
        popup.TestsList = testsPage.Add(new TestsListView
        {
            Container = List(testsPage),
            Template = TestRowPrototypes.TestRow(),
            CreateButton = PageButton(testsPage, "Record a new test"),
        });
        var playlistsPage = Page(main, "Playlists Page");
        // The template has no parent and is not a row of the list; PlaylistsListView clones it
        // into Container for each playlist.
        popup.PlaylistsList = playlistsPage.Add(new PlaylistsListView
        {
            Container = List(playlistsPage),
            ItemTemplate = TestRowPrototypes.PlaylistRow(),
            CreateButton = PageButton(playlistsPage, "New playlist"),
        });
        popup.TabPages.AddRange([testsPage, playlistsPage]);
        popup.MainPanel = main;
        popup.PlaylistView = PlaylistEditor(body);
        return popup;
    }

    private static TestPlayerView PlaybackBar(Node body)
    {
        var bar = Bar(body, "Playback Bar", BarHeight);
        var view = bar.Add(new TestPlayerView());
        var top = bar.AddChild("Top").Pinned(Anchor.Top, 0, -6).Sized(SidePanel.Inner - 24, 50);
        // The right inset of 180 is the width of the timer docked beside it, so a long name cannot
        // run under the time.
        view.Name = top.AddChild("Name").Stretched(new Edges(0, 0, 180, 0)).Add(new Label { Align = TextAlign.Left, Wrap = false }).Inked(Theme.SmallSize);
        view.Name.Font = Font.Heavy;
        view.Timer = top.AddChild("Timer").Docked(Anchor.Right, 180).Add(new Label { Align = TextAlign.Right, Wrap = false }).Inked(Theme.SmallSize);
        var track = bar.AddChild("Progress").Pinned(Anchor.Top, 0, -64).Sized(SidePanel.Inner - 24, 30);
        // The name line and the progress track form one group, because the text for the idle state
        // lies over the same part of the bar. The view has to show one or the other.
        view.Details = [top, track];
        view.EmptyText = EditorKit.Line(bar, "Empty", TestPlayerView.NothingPlayed, SidePanel.Inner - 24, Theme.SmallSize);
        view.EmptyText.Node.Pinned(Anchor.Top, 0, -30);
        view.EmptyText.Color = Theme.Night;
        track.Add(new Image { Sprite = Sprites.Get("ui_field"), BorderScale = 0.45f });
        // The fill starts at 0 and grows to the right as the view raises FillAmount; the inset of
        // 4 keeps it inside the track's frame.
        view.ProgressBar = track.AddChild("Fill").Stretched(new Edges(4, 4, 4, 4)).Add(new Image
        {
            Sprite = Sprites.Get("ui_row_selected"),
            BorderScale = 0.4f,
            FillDirection = FillDirection.Right,
            FillAmount = 0,
        });
        var buttons = SidePanel.ButtonRow(bar, "Buttons", 8);
        buttons.Pinned(Anchor.Bottom, 0, 12);
        foreach (var speed in TestPlayerView.Speeds)
        {
            // One button per entry of Speeds, added in that order, so a button's index is also the
            // index of its speed.
            view.SpeedButtons.Add(SidePanel.Chosen(EditorKit.SmallButton(buttons, $"Speed {speed}", $"{speed}×", ButtonLook.Brass, 88)));
        }

        view.StopButton = EditorKit.SmallButton(buttons, "Stop", "Stop", ButtonLook.Wine, 120);
        return view;
    }

    private static TestPreviewControlView PreviewBar(Node body)
    {
        var bar = Bar(body, "Preview Bar", PreviewBarHeight);
        var view = bar.Add(new TestPreviewControlView());
        view.Name = EditorKit.Line(bar, "Name", "", SidePanel.Inner - 24, Theme.SmallSize);
        view.Name.Font = Font.Heavy;
        view.Name.Node.Pinned(Anchor.Top, 0, -8);
        var buttons = SidePanel.ButtonRow(bar, "Buttons", 8);
        buttons.Pinned(Anchor.Top, 0, -62);
        // The two boards use the same marking as the tabs: the one on show is the disabled button,
        // drawn in teal.
        view.ExpectedButton = SidePanel.Chosen(EditorKit.SmallButton(buttons, "Expected", "Recorded", ButtonLook.Brass, 200));
        view.ActualButton = SidePanel.Chosen(EditorKit.SmallButton(buttons, "Actual", "Replayed", ButtonLook.Brass, 200));
        view.HighlightToggle = Kit.Toggle(bar, "Highlight", "Mark the cells that differ", SidePanel.Inner - 40);
        view.HighlightToggle.Node.Pinned(Anchor.Top, 0, -150);
        // The toggle's caption is reached by the node name "Label"; if the kit renames it, this
        // fails while the popup is being built.
        view.HighlightToggle.Node.Find("Label")!.Require<Label>().FontSize = Theme.SmallSize;
        var hint = SidePanel.Note(bar, "Hint", "Esc returns to the editor.", 50);
        hint.Node.Pinned(Anchor.Bottom, 0, 10);
        return view;
    }

    private static PlaylistView PlaylistEditor(Node body)
    {
        var editor = Content(body, "Playlist Editor");
        // Both templates are detached nodes, which the view can place among its rows when it fills
        // the list.
        var view = editor.Add(new PlaylistView { ItemTemplate = TestRowPrototypes.PlaylistEntry(), Separator = TestRowPrototypes.Separator() });
        view.NameField = Kit.Field(editor, "Name", "Name of the playlist", SidePanel.Inner);
        view.NameField.Node.Pinned(Anchor.Top);
        view.NameField.MaxLength = 60;
        var listTop = Theme.ControlHeight + 4;
        // The list gets what is left of the 504 once the name field with its 4 of space, the
        // button row and a gap of 16 are taken off.
        var list = EditorKit.ScrollList(editor, "Entries", SidePanel.Inner, ContentHeight - listTop - EditorKit.SmallButtonHeight - Gap);
        // ScrollList returns the inner node that takes the rows, while the frame to be placed is
        // two levels above it. Pinning the inner node would shift the rows instead of the list.
        list.Parent!.Parent!.Pinned(Anchor.Top, 0, -listTop);
        view.Container = list;
        var buttons = SidePanel.ButtonRow(editor, "Buttons");
        buttons.Pinned(Anchor.Bottom);
        view.BackButton = EditorKit.SmallButton(buttons, "Back", "Back", ButtonLook.Brass, 200);
        view.SaveButton = EditorKit.SmallButton(buttons, "Save", "Save", ButtonLook.Leaf, 200);
        return view;
    }

    /// <summary>A sunken strip across the top of the body.</summary>
    private static Node Bar(Node body, string name, float height)
    {
        var bar = body.AddChild(name).Spanning(Anchor.TopLeft, Anchor.TopRight);
        bar.Box.Pivot = Anchor.Top;
        // The anchors span the body's top edge, so a width of 0 here means the body's full width;
        // only the height is a real size.
        bar.Box.SizeDelta = new Vector2(0, height);
        bar.Add(new Image { Sprite = Sprites.Get("ui_well") });
        return bar;
    }

    /// <summary>
    /// Only the top is inset, so the main area and the playlist editor cover the same room and must
    /// take turns.
    /// </summary>
    private static Node Content(Node body, string name) =>
        body.AddChild(name).Stretched(new Edges(0, ContentTop, 0, 0));

    private static Node Page(Node main, string name) =>
        main.AddChild(name).Stretched(new Edges(0, PageTop, 0, 0));

    private static Node List(Node page)
    {
        // The same sum as in the editor, with the tab row in place of the name field: what remains
        // goes to the list, and the gap of 16 keeps it off the button at the bottom of the page.
        var list = EditorKit.ScrollList(page, "List", SidePanel.Inner, ContentHeight - PageTop - EditorKit.SmallButtonHeight - Gap);
        list.Parent!.Parent!.Pinned(Anchor.Top);
        return list;
    }

    private static Button PageButton(Node page, string text)
    {
        var button = EditorKit.SmallButton(page, "Create", text, ButtonLook.Brass, SidePanel.Inner);
        button.Node.Pinned(Anchor.Bottom);
        return button;
    }
}
