/*
 * Keeps one row per playlist in step with the store. OnStarted finds the player controller and the
 * store, fills the list and only then follows PlaylistsChanged, and each change rebuilds the rows
 * from nothing. Presses on a row come back through its events: edit is passed on to this view's
 * own subscribers, while remove and play are carried out here, with refusals shown by the
 * controller's host.
 */
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>Every stored playlist, the newest on top; it follows the store.</summary>
public sealed class PlaylistsListView : Component
{
    public Node? Container;

    public PlaylistsListItem? ItemTemplate;

    public Button? CreateButton;

    private readonly List<PlaylistsListItem> items = [];
    private TestPlayerController? playerController;
    private TestsManager? store;

    public event Action<string>? EditClicked;

    public event Action? CreateNewPlaylistClicked;

    public IReadOnlyList<PlaylistsListItem> Items => items;

    public void OnCreatePlaylistClicked() => CreateNewPlaylistClicked?.Invoke();

    public void Refresh()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            // Emptying the row's events first cuts it off from this view, whenever the destruction
            // of its node takes effect.
            items[i].Disconnect();
            items[i].Node.Destroy();
        }

        items.Clear();
        if (Container == null || ItemTemplate == null || store == null)
        {
            return;
        }

        foreach (var (name, playlist) in store.Playlists)
        {
            var item = ItemTemplate.CloneNode(Container);
            // Each clone goes in front of the earlier ones, so stored a, b, c reads c, b, a on
            // screen, while items keeps the store's order.
            item.Node.MoveToFirst();
            item.EditClicked += OnEdit;
            item.RemoveClicked += OnRemove;
            item.PlayClicked += OnPlay;
            item.Node.Active = true;
            item.Setup(name, playlist.VisualName);
            items.Add(item);
        }
    }

    protected override void OnCreated() => CreateButton?.Clicked += OnCreatePlaylistClicked;

    protected override void OnStarted()
    {
        playerController = Stage.FindOfType<TestPlayerController>();
        store = TestsManager.Instance;
        Refresh();
        store.PlaylistsChanged += Refresh;
    }

    protected override void OnUpdate()
    {
        // Without a controller or a player the pattern is false, which disables edit and remove as
        // well as play.
        bool canPlay = playerController is { Player.CanLoadLevel: true };
        items.ForEach(item => item.SetCanPlay(canPlay));
    }

    protected override void OnDestroyed() => store?.PlaylistsChanged -= Refresh;

    private void OnEdit(string name) => EditClicked?.Invoke(name);

    private void OnRemove(string name)
    {
        try
        {
            // No row is touched here; rows change only in Refresh, which PlaylistsChanged calls.
            store?.DeletePlaylist(name);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            playerController?.Host.ShowRefusal($"The playlist could not be removed. {e.Message}");
        }
    }

    private void OnPlay(string name)
    {
        // Asked again at the press, because OnUpdate's answer may be a frame old and does not
        // cover IsAvailable.
        if (playerController is not { IsAvailable: true, Player.CanLoadLevel: true })
        {
            return;
        }

        try
        {
            playerController.PlayPlaylist(name);
        }
        catch (InvalidOperationException refused)
        {
            playerController.Host.ShowRefusal($"The playlist could not play: {refused.Message}");
        }
    }
}
