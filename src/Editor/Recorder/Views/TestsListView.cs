/*
 * Builds one row for each test in the store and keeps the rows current in two ways. Reload throws
 * all rows away and makes new ones when the store reports changed tests or results, or when the
 * list is enabled again. Between reloads, Refresh updates each row every frame from the player,
 * the host and the stored results. Clicks come back from the rows by test name: play goes to the
 * player's controller, remove to the store, and preview is passed on as an event.
 */
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>Every stored test with its last verdict; it follows the store and lets a test play while nothing else does.</summary>
public sealed class TestsListView : Component
{
    public Node? Container;

    /// <summary>A detached row, copied once for each test.</summary>
    public TestsListItem? Template;

    /// <summary>The button that records a new test.</summary>
    public Quillbrook.Platform.Controls.Button? CreateButton;

    private readonly List<TestsListItem> items = [];
    private TestPlayerController? playerController;
    private TestsManager? store;

    public event Action<string>? PreviewTest;

    public event Action? CreateNewTest;

    public IReadOnlyList<TestsListItem> Items => items;

    public void CreateNewClicked() => CreateNewTest?.Invoke();

    public void Reload()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            // Handlers come off before the node is destroyed, so a row on its way out cannot call
            // back into the list.
            items[i].Disconnect();
            items[i].Node.Destroy();
        }

        items.Clear();
        if (Container == null || Template == null || store == null)
        {
            return;
        }

        foreach (var (name, test) in store.Tests)
        {
            var item = Template.CloneNode(Container);
            item.Node.Active = true;
            item.Setup(new MatchTestData(name, test));
            item.PlayClicked += OnPlay;
            item.PreviewClicked += OnPreview;
            item.RemoveClicked += OnRemove;
            items.Add(item);
            Refresh(item);
        }
    }

    protected override void OnCreated() => CreateButton?.Clicked += CreateNewClicked;

    protected override void OnEnabled()
    {
        // The store is set in OnStarted, which does the first Reload itself; enabling before that
        // has nothing to list.
        if (store != null)
        {
            Reload();
        }
    }

    protected override void OnStarted()
    {
        playerController = Stage.FindOfType<TestPlayerController>();
        store = TestsManager.Instance;
        store.TestsChanged += Reload;
        store.ResultsChanged += Reload;
        Reload();
    }

    protected override void OnUpdate()
    {
        foreach (var item in items)
        {
            Refresh(item);
        }
    }

    // Each frame, so that a row whose level is renamed or deleted says at once that it cannot play.
    private void Refresh(TestsListItem item)
    {
        var player = playerController?.Player;
        // This comes before SetResult, which drops a verdict when the row's level is missing.
        // Without a controller there is no library to ask, and the level counts as found.
        item.SetLevelFound(playerController?.Host.HasLevel(item.Data?.Data.LevelName ?? "") ?? true);
        item.SetCanPlay(player is { CanLoadLevel: true });
        // The playing icon needs both the Playing state and this test's name; during Preparing the
        // row still shows its stored verdict.
        item.SetResult(player is { State: TestPlayer.PlayerState.Playing } && player.Record?.TestName == item.Data?.TestName
            ? TestsListItem.Result.Playing
            : ResultOf(item.Data?.TestName));
    }

    protected override void OnDestroyed()
    {
        store?.TestsChanged -= Reload;
        store?.ResultsChanged -= Reload;
    }

    /// <summary>
    /// A test with no stored result gives None, which is kept apart from a failed one.
    /// </summary>
    private TestsListItem.Result ResultOf(string? name) =>
        name != null && store?.Results.TryGetValue(name, out var result) == true
            ? result.Result.Success ? TestsListItem.Result.Success : TestsListItem.Result.Failure
            : TestsListItem.Result.None;

    private void OnPlay(string name)
    {
        // Asked again at the click, because the button's state dates from the last Refresh and the
        // player may have become busy since.
        if (playerController is not { Player.CanLoadLevel: true })
        {
            return;
        }

        try
        {
            playerController.PlayTest(name);
        }
        catch (InvalidOperationException refused)
        {
            playerController.Host.ShowRefusal($"The test could not play: {refused.Message}");
        }
    }

    private void OnPreview(string name)
    {
        if (playerController is { Player.CanLoadLevel: true })
        {
            PreviewTest?.Invoke(name);
        }
    }

    private void OnRemove(string name)
    {
        try
        {
            // No row is taken out here; the list is rebuilt when the store raises its change
            // events. A file error is shown to the user and leaves the rows as they are.
            store?.DeleteTest(name);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            playerController?.Host.ShowRefusal($"The test could not be removed. {e.Message}");
        }
    }
}
