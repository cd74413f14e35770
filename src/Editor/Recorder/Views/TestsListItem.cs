using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>A row of the tests list: the test's name and level, how its last replay went, and play, preview and remove.</summary>
public sealed class TestsListItem : Component
{
    public Label? Name;
    public Label? LevelName;
    public Button? PlayButton;
    public Button? PreviewButton;
    public Button? RemoveButton;
    public Node? UnknownStateIcon;
    public Node? SuccessStateIcon;
    public Node? FailreStateIcon;
    public Node? PlayingStateIcon;

    private MatchTestData? data;

    public enum Result
    {
        None = 0,
        Success = 1,
        Failure = 2,
        Playing = 3,
    }

    public event Action<string>? PlayClicked;

    public event Action<string>? PreviewClicked;

    public event Action<string>? RemoveClicked;

    public Result State { get; private set; }

    public MatchTestData? Data => data;

    public void Setup(MatchTestData test)
    {
        data = test;
        Name?.Text = string.IsNullOrWhiteSpace(test.Data.VisualName) ? "no name" : test.Data.VisualName;
        LevelName?.Text = test.Data.LevelName ?? "";
    }

    /// <summary>Shows exactly the icon of <paramref name="result"/>.</summary>
    public void SetResult(Result result)
    {
        State = result;
        UnknownStateIcon?.Active = result == Result.None;
        SuccessStateIcon?.Active = result == Result.Success;
        FailreStateIcon?.Active = result == Result.Failure;
        PlayingStateIcon?.Active = result == Result.Playing;
    }

    public void SetCanPlay(bool value)
    {
        foreach (var button in new[] { PlayButton, PreviewButton, RemoveButton })
        {
            button?.Interactable = value;
        }
    }

    public void OnPlayClicked() => Raise(PlayClicked);

    public void OnPreviewClicked() => Raise(PreviewClicked);

    public void OnRemoveClicked() => Raise(RemoveClicked);

    /// <summary>Drops every subscriber, before the row is destroyed.</summary>
    public void Disconnect() => (PlayClicked, PreviewClicked, RemoveClicked) = (null, null, null);

    protected override void OnCreated()
    {
        PlayButton?.Clicked += OnPlayClicked;
        PreviewButton?.Clicked += OnPreviewClicked;
        RemoveButton?.Clicked += OnRemoveClicked;
    }

    protected override void OnDestroyed() => Disconnect();

    private void Raise(Action<string>? clicked)
    {
        if (data != null)
        {
            clicked?.Invoke(data.TestName);
        }
    }
}
