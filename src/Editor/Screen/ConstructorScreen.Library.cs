using System.Collections;
using Quillbrook.Editor.Library;
using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Screen;

// The library beside the board: the list of levels, its search, and opening, creating, renaming and deleting levels.
public sealed partial class ConstructorScreen : IDynamicGridViewDataSource, ILevelLibraryCellViewDelegate
{
    /// <summary>Canvas units of a level cell of the library.</summary>
    public Vector2 LevelCellSize = new(176, 196);

    /// <summary>Canvas units from the top of the library's body to its list, without and with the link filter.</summary>
    public const float ListTop = 124, LinkedListTop = 176;

    public DynamicGridView m_levelsGridView = null!;
    public ScrollView m_levelsScrollRect = null!;
    public TextField searchIF = null!;
    public Label levelsCountText = null!;
    public UnsavedPanel levelUnsavedPanel = null!;
    public CreateLevelPopup createLevelPopup = null!;

    /// <summary>The caption and the All and Free toggles, shown only when the board runs as the game.</summary>
    public Node? LevelsLinkLabel;
    public Node? LevelsLinkArea;

    /// <summary>The list of levels, which makes room for the link toggles while they are shown.</summary>
    public Node? levelsList;

    public LevelLinkFilterState m_levelLinkState;

    private List<M3Level> m_FilteredLevels = [];

    public IReadOnlyList<M3Level> FilteredLevels => m_FilteredLevels;

    public void FilterLevels() => m_FilteredLevels = Library.FilterLevels(searchIF.Text);

    /// <summary>Lists the library anew, keeping the scroll position.</summary>
    public void ReloadLevelsLibrary()
    {
        FilterLevels();
        var position = m_levelsScrollRect.Progress;
        m_levelsGridView.ReloadData();
        Canvas.Refresh();
        m_levelsScrollRect.Progress = position;
        levelsCountText.Text = m_FilteredLevels.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void FiltersChanged()
    {
        ReloadLevelsLibrary();
        ScrollLevelsLibraryToPos(1);
    }

    /// <summary>Lists the levels again; the search text stays.</summary>
    public void ClearFilters() => FiltersChanged();

    public void OnSearchFieldValueChanged() => FiltersChanged();

    public void OnAllPlanetsChanged(bool state) => LinkFilterChanged(state, LevelLinkFilterState.All);

    public void OnFreePlanetsChanged(bool state) => LinkFilterChanged(state, LevelLinkFilterState.Free);

    /// <summary>Shows or hides the link filter, and gives its room to the list while it is hidden.</summary>
    public void ShowLevelLinks(bool shown)
    {
        LevelsLinkLabel?.Active = shown;
        LevelsLinkArea?.Active = shown;
        levelsList?.Spanning(Anchor.BottomLeft, Anchor.TopRight, new Edges(0, shown ? LinkedListTop : ListTop, 0, 0));
    }

    /// <param name="verticalPos">1 the top, 0 the bottom.</param>
    public void ScrollLevelsLibraryToPos(float verticalPos) =>
        m_levelsScrollRect.Progress = m_levelsScrollRect.Progress with { Y = 1 - verticalPos };

    public int GetNumberOfItemsForGridView(DynamicGridView view) => view == m_levelsGridView ? m_FilteredLevels.Count : 0;

    public int GetColumnCountForGridView(DynamicGridView view) => view == m_levelsGridView ? 2 : 1;

    public Vector2 GetSizeForCellInGridView(DynamicGridView view) => view == m_levelsGridView ? LevelCellSize : Vector2.Zero;

    public LevelLibraryCellView? GetCellForIndexInGridView(DynamicGridView view, int index)
    {
        if (view != m_levelsGridView)
        {
            return null;
        }

        var level = m_FilteredLevels[index];
        var cell = view.TakeCell(LevelLibraryCellView.Create);
        (cell.index, cell.levelCellDelegate) = (index, this);
        cell.SetName(level.levelName);
        cell.levelImage.Sprite = level.firstTier?.image is { } picture ? new Sprite(picture, level.levelName) : null;
        cell.openMark?.Active = level == Level;
        return cell;
    }

    public void TryToOpenLevelAtIndex(int index)
    {
        if (index < 0 || index >= m_FilteredLevels.Count)
        {
            return;
        }

        var target = m_FilteredLevels[index];
        if (Level is { } open && open.udid == target.udid && open.levelName == target.levelName)
        {
            return;
        }

        AskBeforeLeaving(() => OpenLevel(target));
    }

    public void TryToDeleteLevelAtInde(int index)
    {
        if (index < 0 || index >= m_FilteredLevels.Count)
        {
            return;
        }

        var level = m_FilteredLevels[index];
        var wasOpen = level == Level;
        try
        {
            Library.DeleteLevel(level);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Controller.ShowErrorWithInfoText($"The files of \"{level.levelName}\" could not all be deleted.\n{e.Message}");
        }

        if (wasOpen)
        {
            Editor.CloseLevel();
            ForgetSelection();
        }

        ReloadLevelsLibrary();
        if (!wasOpen)
        {
            return;
        }

        if (m_FilteredLevels.Count > 0)
        {
            OpenLevel(m_FilteredLevels[0]);
        }
        else if (Library.Levels.Count > 0)
        {
            OpenLevel(Library.Levels[0]);
        }
        else
        {
            CreateNewLevel(null);
        }
    }

    public bool LevelCellCanBeDragged(int index) => LibraryController.LevelCanBeDragged();

    public void LevelCellDragStarted(int index, Vector2 position)
    {
    }

    public void LevelCellDragged(int index, Vector2 position)
    {
    }

    public void LevelCellDragFinished(int index, Vector2 position, Node? lastEnteredObject)
    {
    }

    /// <summary>Shows the level on the grid; nothing while a portal waits for its exit or when it is already open.</summary>
    public void OpenLevel(M3Level level)
    {
        if (level == Level || Editor.curEnterPortal != null)
        {
            return;
        }

        Editor.ShowLevel(level);
        SetConstructionGridActive(true);
        levelVersionIF.SetWithoutNotify(level.version);
        Controller.LevelOpened();
        UpdateCharacterIcon();
        MarkOpenCell();
    }

    /// <summary>Opens the library's level of that name; false when there is none.</summary>
    public bool OpenLevel(string name)
    {
        if (Library.Find(name) is not { } level)
        {
            return false;
        }

        OpenLevel(level);
        return true;
    }

    public void OpenLevelWithHash(int hash)
    {
        if (Library.GetLevelWithHash(hash) is { } level)
        {
            OpenLevel(level);
        }
    }

    public void CreateNewLevelPressed() => AskBeforeLeaving(() => CreateNewLevel(null));

    /// <summary>Asks for a name; a name that another level or file has brings the question back with the reason.</summary>
    public void CreateNewLevel(string? error)
    {
        if (Editor.curEnterPortal != null)
        {
            return;
        }

        createLevelPopup.Show(error, "", name =>
        {
            if (Library.NameProblem(name) is { } problem)
            {
                CreateNewLevel(problem);
            }
            else
            {
                StartRoutine(CreateLevelNamed(name));
            }
        });
    }

    public IEnumerator CreateLevelNamed(string levelName)
    {
        var level = Library.AddNewLevel(levelName);
        yield return Controller.SaveLibrary(false);
        ReloadLevelsLibrary();
        ScrollLevelsLibraryToPos(0);
        OpenLevel(level);
    }

    public void OnRenameLevel(string? error)
    {
        if (Editor.isConfiguringUI || Level is not { } level)
        {
            return;
        }

        createLevelPopup.Show(error, level.levelName, name =>
        {
            if (Library.NameProblem(name, level) is { } problem)
            {
                OnRenameLevel(problem);
            }
            else
            {
                StartRoutine(OnRenameLevelCor(level, name));
            }
        }, "Rename level");
    }

    /// <summary>Drops the level's changes; the open level is drawn again with a fresh undo history.</summary>
    public void RevertLevel(M3Level level)
    {
        LevelLibrary.RevertLevel(level);
        if (level == Level)
        {
            Editor.ReloadLevel();
        }
    }

    /// <summary>Runs <paramref name="leave"/> at once, or once the designer has said what to do with unsaved changes.</summary>
    public void AskBeforeLeaving(Action leave)
    {
        if (Editor.CanLeaveLevel())
        {
            leave();
            return;
        }

        var open = Level!;
        SetCursorShown(false);
        levelUnsavedPanel.Show(
            UnsavedPanel.LeaveQuestion,
            () =>
            {
                Controller.SavePressed(false);
                leave();
            },
            () =>
            {
                RevertLevel(open);
                leave();
            },
            () => { });
    }

    /// <summary>
    /// The window is to close with unsaved changes: yes saves them and closes once they are written, no closes without
    /// them, cancel goes on editing. A name being typed for a level is dropped, so that the question shows above all.
    /// </summary>
    public void AskBeforeClosing()
    {
        createLevelPopup.Hide();
        SetCursorShown(false);
        levelUnsavedPanel.Show(UnsavedPanel.CloseQuestion, () => StartRoutine(Controller.SaveAndClose()), App.Quit, () => { });
    }

    private IEnumerator OnRenameLevelCor(M3Level level, string name)
    {
        // The level is written under its new name before its old file goes; a save that cannot run renames nothing.
        var refusal = Editor.CanBeSaved() ? null : LibraryController.PortalRefusal;
        yield return Controller.RunSave(Library.RenameLevel(level, name, refusal), [level]);
        ConfigUI();
        ReloadLevelsLibrary();
    }

    private void LinkFilterChanged(bool state, LevelLinkFilterState filter)
    {
        if (state)
        {
            m_levelLinkState = filter;
            FiltersChanged();
        }
    }

    private void MarkOpenCell()
    {
        foreach (var cell in m_levelsGridView.Cells)
        {
            cell.openMark?.Active = cell.index < m_FilteredLevels.Count && m_FilteredLevels[cell.index] == Level;
        }
    }
}
