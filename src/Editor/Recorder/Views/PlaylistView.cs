using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>Edits one playlist: its tests in play order, then the others to add, and its name.</summary>
public sealed class PlaylistView : Component
{
    public Node? Container;
    public PlaylistViewItem? ItemTemplate;

    /// <summary>A detached divider between the playlist's tests and the others.</summary>
    public Node? Separator;

    public TextField? NameField;
    public Button? SaveButton;
    public Button? BackButton;

    private readonly List<PlaylistViewItem> items = [];
    private readonly List<Node> separators = [];
    private Func<string, MatchTestData?>? getTestData;
    private Func<List<string>>? getAllTests;
    private Func<string, bool>? hasLevel;

    public event Action<MatchTestData>? ItemAddClicked;

    public event Action<MatchTestData>? ItemRemoveClicked;

    public event Action? SaveClicked;

    public event Action? BackClicked;

    public event Action<string>? NameChanged;

    public IReadOnlyList<PlaylistViewItem> Items => items;

    /// <param name="testData">A stored test by its name; null when there is none.</param>
    /// <param name="allTests">The names of every stored test.</param>
    /// <param name="levelFound">Whether the library holds a level of that name.</param>
    public void Setup(Func<string, MatchTestData?> testData, Func<List<string>> allTests, Func<string, bool>? levelFound = null)
    {
        ArgumentNullException.ThrowIfNull(testData, "getTestData");
        (getTestData, getAllTests, hasLevel) = (testData, allTests, levelFound);
    }

    /// <summary>A name whose test is gone is not shown, yet stays in the playlist.</summary>
    public void Refill(Playlist playlist)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            items[i].Node.Destroy();
        }

        for (int i = separators.Count - 1; i >= 0; i--)
        {
            separators[i].Destroy();
        }

        items.Clear();
        separators.Clear();
        var others = getAllTests?.Invoke() ?? [];
        foreach (string name in playlist.Tests)
        {
            others.Remove(name);
            AddItem(name, inPlaylist: true);
        }

        if (others.Count > 0 && Separator != null && Container != null)
        {
            var separator = Separator.Clone(Container);
            separator.Active = true;
            separators.Add(separator);
        }

        for (int i = others.Count - 1; i >= 0; i--)
        {
            AddItem(others[i], inPlaylist: false);
        }

        NameField?.SetWithoutNotify(playlist.VisualName ?? "");
    }

    public void OnSaveClicked() => SaveClicked?.Invoke();

    public void OnBackClicked() => BackClicked?.Invoke();

    public void OnNameChanged(string text) => NameChanged?.Invoke(text);

    protected override void OnCreated()
    {
        SaveButton?.Clicked += OnSaveClicked;
        BackButton?.Clicked += OnBackClicked;
        NameField?.ValueChanged += OnNameChanged;
    }

    // Each frame, so that a row whose level is renamed or deleted while the playlist is edited says so at once.
    protected override void OnUpdate()
    {
        foreach (var item in items)
        {
            if (item.TestData is { } shown)
            {
                var level = (getTestData?.Invoke(shown.TestName) ?? shown).Data.LevelName;
                item.ShowLevel(level, hasLevel?.Invoke(level ?? "") ?? true);
            }
        }
    }

    private void AddItem(string name, bool inPlaylist)
    {
        if (getTestData?.Invoke(name) is not { } data || ItemTemplate == null || Container == null)
        {
            return;
        }

        var item = ItemTemplate.CloneNode(Container);
        item.Clicked += OnItemClicked;
        item.Node.Active = true;
        item.Fill(data, inPlaylist);
        items.Add(item);
    }

    private void OnItemClicked(MatchTestData data, bool isInPlaylist)
    {
        if (isInPlaylist)
        {
            ItemRemoveClicked?.Invoke(data);
        }
        else
        {
            ItemAddClicked?.Invoke(data);
        }
    }
}
