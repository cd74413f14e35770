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

    /// <summary>The level's name in this colour says that the library does not hold it.</summary>
    public Color MissingLevelColor = Color.Red;

    /// <summary>Follows the level's name on a row whose level the library does not hold.</summary>
    public const string NoSuchLevel = TestLevelText.NoSuchLevel;

    private MatchTestData? data;
    private Color? levelColor;
    private bool canPlay = true;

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

    /// <summary>The library holds the test's level; a row without it cannot play, and its last verdict no longer counts.</summary>
    public bool LevelFound { get; private set; } = true;

    public MatchTestData? Data => data;

    public void Setup(MatchTestData test)
    {
        data = test;
        Name?.Text = string.IsNullOrWhiteSpace(test.Data.VisualName) ? "no name" : test.Data.VisualName;
        levelColor ??= LevelName?.Color;
        LevelFound = true;
        ShowLevel();
    }

    public void SetLevelFound(bool found)
    {
        if (found != LevelFound)
        {
            LevelFound = found;
            ShowLevel();
            SetCanPlay(canPlay);
        }
    }

    /// <summary>Shows exactly the icon of <paramref name="result"/>; none of a verdict while the level is missing.</summary>
    public void SetResult(Result result)
    {
        if (!LevelFound && result is Result.Success or Result.Failure)
        {
            result = Result.None;
        }

        State = result;
        UnknownStateIcon?.Active = result == Result.None;
        SuccessStateIcon?.Active = result == Result.Success;
        FailreStateIcon?.Active = result == Result.Failure;
        PlayingStateIcon?.Active = result == Result.Playing;
    }

    /// <summary>Whether the player is free; play and preview also need the test's level.</summary>
    public void SetCanPlay(bool value)
    {
        canPlay = value;
        PlayButton?.Interactable = value && LevelFound;
        PreviewButton?.Interactable = value && LevelFound;
        RemoveButton?.Interactable = value;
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

    private void ShowLevel()
    {
        if (LevelName == null)
        {
            return;
        }

        TestLevelText.Show(LevelName, data?.Data.LevelName, LevelFound, levelColor ?? LevelName.Color, MissingLevelColor);
    }

    private void Raise(Action<string>? clicked)
    {
        if (data != null)
        {
            clicked?.Invoke(data.TestName);
        }
    }
}
