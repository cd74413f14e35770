using System.Collections;
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Library;
using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Screen;

/// <summary>
/// The editor's shell: it loads and saves the library behind a progress panel, switches between editing and
/// play-testing, tells the editor's modules of each switch, and routes the keyboard to the editor each frame.
/// Recorders and players reach the editor through it.
/// </summary>
public sealed partial class LibraryController : Component, IPlayTestHost
{
    /// <summary>Why nothing can be saved, renamed or played while a portal is half placed.</summary>
    public const string PortalRefusal = "A portal entrance waits for its exit: place the exit or press Esc first.";


    private static LibraryController? m_sharedController;

    public enum ConstructorState
    {
        None = -1,
        Level = 0,
    }

    public LevelConstructor levelConstructor = null!;

    public ConstructorScreen Screen = null!;

    /// <summary>The editor's whole UI; hidden while a play-test runs.</summary>
    public Node ConstructorGUI = null!;

    public Node? playButtonGO;
    public Node? saveButtonGO;

    private Action? leaveMatch;
    private IDisposable? closeHold;

    public bool libraryLoaded { get; private set; }

    static LibraryController() => StaticState.OnReset(() => m_sharedController = null);

    public static LibraryController? SharedController => m_sharedController;

    public static LevelConstructor? SharedLevelConstructor => m_sharedController?.levelConstructor;

    public ConstructorState m_constructorState { get; private set; } = ConstructorState.None;

    public bool canSave { get; private set; } = true;

    public LevelLibrary Library => Screen.Library;

    /// <summary>Library cells are never dragged.</summary>
    public static bool LevelCanBeDragged() => false;

    /// <summary>The start-up order: the library is read, the editor set up, and editing begins.</summary>
    public IEnumerator StartLibraryController()
    {
        libraryLoaded = false;
        ShowSaveLoadPanel(false);
        ShowSaveLoadInfoText("Start loading");
        yield return null;
        ShowSaveLoadInfoText("Load Library");
        yield return LoadLibrary();
        ShowSaveLoadInfoText("Library Loaded");
        yield return null;
        ShowSaveLoadInfoText("Loading Complete");
        if (!MatchSettings.Instance.IsGame)
        {
            GoToLevelConstructor();
        }

        HideSaveLoadPanel();
        ChangeUIForGameplay(false, forceOnBorders: true, ignoreGUI: true);
        libraryLoaded = true;
        if (Library.LoadProblems is { Count: > 0 } problems)
        {
            ShowErrorWithInfoText(ShortList.Of("Some files of the library could not be used:", problems));
        }
    }

    public IEnumerator LoadLibrary()
    {
        yield return null;
        ShowSaveLoadInfoText("Load Levels");
        yield return Screen.Load();
        ShowSaveLoadInfoText("Levels Loaded");
        yield return null;
    }

    /// <summary>Saves the changed levels, or all of them when forced; a save that cannot run now says why.</summary>
    public IEnumerator SaveLibrary(bool forceLevelConstructor)
    {
        var refusal = levelConstructor.LevelIsRunning() ? "A play-test is running: stop it to save."
            : levelConstructor.curEnterPortal != null ? PortalRefusal
            : null;
        var levels = Library.Levels.Where(level => forceLevelConstructor || level.haveUnsavedChanges).ToList();
        return RunSave(Library.Save(forceLevelConstructor, refusal), levels);
    }

    /// <summary>Runs a save of the library behind the progress panel, then paints the pictures of what it wrote.</summary>
    public IEnumerator RunSave(IEnumerator save, IReadOnlyList<M3Level> levels)
    {
        yield return null;
        canSave = false;
        ShowSaveLoadPanel(true);
        try
        {
            yield return save;
            Screen.WriteThumbnails(levels.Where(level => !level.haveUnsavedChanges));
            yield return null;
        }
        finally
        {
            canSave = true;
            HideSaveLoadPanel();
        }

        if (Library.LastSave is { Succeeded: false } report)
        {
            ShowErrorWithInfoText(report.PanelText);
        }
        else if (Library.LastSave?.UnplayableText is { } unplayable)
        {
            ShowMessage(NoticeTitle, unplayable);
        }

        Screen.ReloadLevelsLibrary();
    }

    /// <summary>Saves the changed levels and closes the window, unless a level could not be written: the panel says why.</summary>
    public IEnumerator SaveAndClose()
    {
        yield return SaveLibrary(false);
        if (!HasUnsavedChanges)
        {
            App.Quit();
        }
    }

    /// <summary>A level of the library holds changes that are not in its file.</summary>
    public bool HasUnsavedChanges => libraryLoaded && Library.Levels.Any(level => level.haveUnsavedChanges);

    public void SavePressed(bool forceLevelConstructor)
    {
        if (canSave)
        {
            StartRoutine(SaveLibrary(forceLevelConstructor));
        }
    }

    public void PlayPressed()
    {
        if (m_constructorState == ConstructorState.Level)
        {
            levelConstructor.PlayLevelConstructor();
        }
    }

    public void GoToConstructor(ConstructorState state)
    {
        if (m_constructorState == ConstructorState.Level)
        {
            levelConstructor.SetConstructorActivated(false);
            Screen.SetCursorShown(false);
        }

        m_constructorState = state;
        if (state == ConstructorState.Level)
        {
            GoToLevelConstructor();
        }
    }

    /// <summary>Called whenever the editor opens a level: its keys work from now on.</summary>
    public void LevelOpened() => GoToConstructor(ConstructorState.Level);

    /// <summary>Ctrl+S saves what changed; with Shift, everything.</summary>
    public bool HandleInput()
    {
        if (Keyboard.Control && Keyboard.WasPressed(Key.S))
        {
            SavePressed(Keyboard.Shift);
            return true;
        }

        return false;
    }

    protected override void OnCreated()
    {
        m_sharedController = this;
        leaveMatch = LeavePlayTest;
        Velmor.Match.MatchManager.LevelDesignerExit = leaveMatch;
        closeHold = App.HoldClose(MayClose);
    }

    protected override void OnDestroyed()
    {
        if (m_sharedController == this)
        {
            m_sharedController = null;
        }

        if (Velmor.Match.MatchManager.LevelDesignerExit == leaveMatch)
        {
            Velmor.Match.MatchManager.LevelDesignerExit = null;
        }

        closeHold?.Dispose();
    }

    protected override void OnLateUpdate()
    {
        if (IsAnyPanelShown)
        {
            return;
        }

        if (m_constructorState == ConstructorState.Level && levelConstructor.HandleInput())
        {
            return;
        }

        HandleInput();
    }

    // A save that is running finishes first, then the question is asked again. A play-test ends, so that the panel
    // stands over the editor, which a save needs.
    private bool MayClose()
    {
        if (!canSave)
        {
            StartRoutine(CloseOnceSaved());
            return false;
        }

        if (!HasUnsavedChanges)
        {
            return true;
        }

        if (levelConstructor.LevelIsRunning())
        {
            StopLevel(true);
        }

        Screen.AskBeforeClosing();
        return false;
    }

    private IEnumerator CloseOnceSaved()
    {
        while (!canSave)
        {
            yield return null;
        }

        App.RequestClose();
    }

    private void GoToLevelConstructor()
    {
        levelConstructor.SetConstructorActivated(true);
        Screen.SetCursorShown(!levelConstructor.LevelIsRunning());
    }
}
