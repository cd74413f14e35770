/*
 * Ties the lists, the playlist editor and the two bars together and decides which of them is
 * visible. Everything visible follows from three things that Refresh reads: the active tab, the
 * playlist being edited and whether the player is in its Preview state. The child views raise
 * events, and this popup answers them by calling the player, the store or the popup host. A
 * playlist is edited as a working object held here, which reaches the store only through
 * SavePlaylist and is dropped by ClosePlaylist.
 */
using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>
/// The recorded tests: lists of tests and playlists, a playlist editor, the playback bar and, while a stored board is
/// shown, the preview bar in place of the rest. It stays open during replays, so it dims nothing.
/// </summary>
public sealed class TestsPopup : ConstructorPopup
{
    public TestPlayerView? PlaybackBarView;
    public TestPreviewControlView? PreviewBarView;
    public PlaylistView? PlaylistView;
    public PlaylistsListView? PlaylistsList;
    public TestsListView? TestsList;
    public Node? MainPanel;
    public List<Node> TabPages = [];
    public List<Button> TabButtons = [];

    private int activeTab;
    /// <summary>
    /// Set and cleared together with its name, by EditPlaylist and ClosePlaylist. Null means that
    /// no playlist is open, and Refresh then shows the main panel instead of the editor.
    /// </summary>
    private Playlist? activePlaylist;
    private string? activePlaylistName;
    private StateBarType stateBarType;
    private TestPlayerController? playerController;
    private TestsManager? store;

    public enum StateBarType
    {
        Playback = 0,
        Preview = 1,
    }

    public int ActiveTab => activeTab;

    /// <summary>The copy of a playlist that the editor changes until it is saved.</summary>
    public Playlist? ActivePlaylist => activePlaylist;

    public string? ActivePlaylistName => activePlaylistName;

    public StateBarType BarType => stateBarType;

    public void SetTab(int index)
    {
        activeTab = index;
        Refresh();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < TabButtons.Count; i++)
        {
            // Each handler needs its own copy, as the loop variable is shared by all passes: with
            // two buttons, both would otherwise call SetTab(2).
            int index = i;
            TabButtons[i].Clicked += () => SetTab(index);
        }
    }

    protected override void OnStarted()
    {
        playerController = Stage.FindOfType<TestPlayerController>();
        playerController?.Player.StateChanged += OnPlayerStateChanged;
        store = TestsManager.Instance;
        store.FileRefused += ShowFileProblem;
        // FileRefused can tell this popup only of what happens after it subscribes, so problems
        // the store already holds are read once here.
        if (store.ProblemsText() is { } problems)
        {
            playerController?.Host.ShowRefusal(problems);
        }

        // Starts with no playlist open and, through Refresh, sets the panels, tabs and bars for
        // the first time.
        ClosePlaylist();
        TestsList?.CreateNewTest += OnCreateNewTest;
        TestsList?.PreviewTest += OnPreviewTest;
        PlaylistsList?.EditClicked += OpenPlaylist;
        PlaylistsList?.CreateNewPlaylistClicked += CreatePlaylist;
        if (PlaylistView != null)
        {
            // The view gets functions rather than a list, so each call asks the store and the
            // library as they are at that moment. Without a controller a level counts as found, as
            // it does in TestsListView.
            PlaylistView.Setup(TestDataOf, () => [.. TestsManager.Instance.Tests.Keys], level => playerController?.Host.HasLevel(level) ?? true);
            PlaylistView.ItemAddClicked += AddToPlaylist;
            PlaylistView.ItemRemoveClicked += RemoveFromPlaylist;
            PlaylistView.SaveClicked += SavePlaylist;
            PlaylistView.BackClicked += ClosePlaylist;
            PlaylistView.NameChanged += RenamePlaylist;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Undoes the subscriptions of OnStarted one by one; a handler added there needs its
        // counterpart here, or the player, the store or a view could call a destroyed popup.
        playerController?.Player.StateChanged -= OnPlayerStateChanged;
        store?.FileRefused -= ShowFileProblem;
        TestsList?.CreateNewTest -= OnCreateNewTest;
        TestsList?.PreviewTest -= OnPreviewTest;
        PlaylistsList?.EditClicked -= OpenPlaylist;
        PlaylistsList?.CreateNewPlaylistClicked -= CreatePlaylist;
        if (PlaylistView != null)
        {
            PlaylistView.ItemAddClicked -= AddToPlaylist;
            PlaylistView.ItemRemoveClicked -= RemoveFromPlaylist;
            PlaylistView.SaveClicked -= SavePlaylist;
            PlaylistView.BackClicked -= ClosePlaylist;
            PlaylistView.NameChanged -= RenamePlaylist;
        }
    }

    private static MatchTestData? TestDataOf(string name) =>
        TestsManager.Instance.Tests.TryGetValue(name, out var test) ? new MatchTestData(name, test) : null;

    private void OnPlayerStateChanged(TestPlayer.PlayerState previous, TestPlayer.PlayerState next) => Refresh();

    private void ShowFileProblem(string text) => playerController?.Host.ShowRefusal(text);

    /// <summary>
    /// A preview hides both the main panel and the playlist editor but leaves activePlaylist alone.
    /// If one is open when a preview starts, the editor is back with its unsaved changes as soon as
    /// the preview ends.
    /// </summary>
    private void Refresh()
    {
        bool previewing = playerController?.Player.State == TestPlayer.PlayerState.Preview;
        stateBarType = previewing ? StateBarType.Preview : StateBarType.Playback;
        PlaybackBarView?.Node.Active = !previewing;
        PreviewBarView?.Node.Active = previewing;
        MainPanel?.Active = activePlaylist == null && !previewing;
        PlaylistView?.Node.Active = activePlaylist != null && !previewing;
        for (int i = 0; i < TabPages.Count; i++)
        {
            TabPages[i].Active = i == activeTab;
        }

        for (int i = 0; i < TabButtons.Count; i++)
        {
            TabButtons[i].Interactable = i != activeTab;
        }
    }

    private void OnCreateNewTest()
    {
        // The host is fetched and the recorder shown before this popup closes.
        // TestRecorderView.OnSaveClicked leads back here after a successful save.
        var ui = Node.GetInParent<ConstructorUI>();
        ui?.ShowPopup<TestRecorderView>([], alwaysOn: true);
        Close(false);
    }

    private void OnPreviewTest(string name)
    {
        if (TestDataOf(name) is not { } data || M3EngineLine.SharedEngine is not { } engine || playerController == null)
        {
            return;
        }

        // A test that has no stored result is still previewed, with null; the preview bar then
        // hides the button for the replayed board.
        var result = TestsManager.Instance.Results.GetValueOrDefault(name);
        try
        {
            // Opens on the recorded board, as false is what the preview bar also passes for it. No
            // Refresh is needed here, because the player's StateChanged brings the preview bar up.
            playerController.Player.Preview(data, result, -1, false, engine);
        }
        catch (InvalidOperationException refused)
        {
            playerController.Host.ShowRefusal($"The test's board cannot be shown: {refused.Message}");
        }
    }

    private void OpenPlaylist(string name)
    {
        if (TestsManager.Instance.Playlists.TryGetValue(name, out var playlist))
        {
            // The clone keeps edits away from the store's playlist, so going back without saving
            // discards them.
            EditPlaylist(name, playlist.Clone());
        }
    }

    /// <summary>
    /// The new playlist has a generated name but is not in the store until it is saved; going back
    /// before that leaves nothing behind.
    /// </summary>
    private void CreatePlaylist() => EditPlaylist(TestsManager.GeneratePlaylistName(), new Playlist());

    private void EditPlaylist(string name, Playlist playlist)
    {
        (activePlaylistName, activePlaylist) = (name, playlist);
        // The view is filled before Refresh makes it visible, so it does not appear with the
        // previous playlist's rows.
        PlaylistView?.Refill(playlist);
        Refresh();
    }

    private void AddToPlaylist(MatchTestData test)
    {
        if (activePlaylist == null)
        {
            return;
        }

        // A test goes into a playlist once at most through this editor; adding it again changes
        // nothing but still refills the view.
        if (!activePlaylist.Tests.Contains(test.TestName))
        {
            activePlaylist.Tests.Add(test.TestName);
        }

        PlaylistView?.Refill(activePlaylist);
    }

    private void RemoveFromPlaylist(MatchTestData test)
    {
        if (activePlaylist == null)
        {
            return;
        }

        // Playlists hold test names, not the tests themselves, so this takes the name out of the
        // working copy and leaves the stored test alone.
        activePlaylist.Tests.Remove(test.TestName);
        PlaylistView?.Refill(activePlaylist);
    }

    /// <summary>
    /// Changes the visible name alone; the playlist is still saved under activePlaylistName, the
    /// key it was opened or created with.
    /// </summary>
    private void RenamePlaylist(string name) => activePlaylist?.VisualName = name;

    private void SavePlaylist()
    {
        if (activePlaylist == null || activePlaylistName == null)
        {
            return;
        }

        try
        {
            TestsManager.Instance.Save(activePlaylist, activePlaylistName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A failed save returns without closing, so the editor keeps the changes for another
            // try. The log takes the message when there is no controller whose host could show it.
            var text = $"Failed to save playlist: {failure.Message}";
            if (playerController != null)
            {
                playerController.Host.ShowRefusal(text);
            }
            else
            {
                Log.Error(text);
            }

            return;
        }

        ClosePlaylist();
    }

    private void ClosePlaylist()
    {
        (activePlaylist, activePlaylistName) = (null, null);
        Refresh();
    }
}
