using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>A test in the playlist editor: in the playlist it can be removed, otherwise added.</summary>
public sealed class PlaylistViewItem : Component
{
    public Label? Name;
    public Label? LevelName;
    public Button? AddButton;
    public Button? RemoveButton;

    /// <summary>The level's name in this colour says that the library does not hold it.</summary>
    public Color MissingLevelColor = Color.Red;

    private MatchTestData? testData;
    private bool inPlaylist;
    private Color? levelColor;

    /// <summary>The test, and whether it is in the playlist.</summary>
    public event Action<MatchTestData, bool>? Clicked;

    public MatchTestData? TestData => testData;

    public bool InPlaylist => inPlaylist;

    public void Fill(MatchTestData data, bool isInPlaylist)
    {
        (testData, inPlaylist) = (data, isInPlaylist);
        AddButton?.Node.Active = !isInPlaylist;
        RemoveButton?.Node.Active = isInPlaylist;
        Name?.Text = string.IsNullOrWhiteSpace(data.Data.VisualName) ? "no name" : data.Data.VisualName;
        ShowLevel(data.Data.LevelName, found: true);
    }

    /// <summary>Names the test's level as it stands now, which a rename or a delete in the library may have changed.</summary>
    public void ShowLevel(string? level, bool found)
    {
        if (LevelName != null)
        {
            levelColor ??= LevelName.Color;
            TestLevelText.Show(LevelName, level, found, levelColor.Value, MissingLevelColor);
        }
    }

    public void OnClicked()
    {
        if (testData != null)
        {
            Clicked?.Invoke(testData, inPlaylist);
        }
    }

    protected override void OnCreated()
    {
        AddButton?.Clicked += OnClicked;
        RemoveButton?.Clicked += OnClicked;
    }

    protected override void OnDestroyed() => Clicked = null;
}
