using System.Collections;
using System.Globalization;
using Quillbrook.Editor.Screen;

namespace Quillbrook.Editor.Constructor;

// The editor's keys, play-tests and screenshots.
public sealed partial class LevelConstructor
{
    /// <summary>The screen whose controls the keys reach: its text fields, cursor and panels.</summary>
    public ConstructorScreen? EditorScreen;

    public LibraryController? Controller;

    /// <summary>"Level {name}-{tier}", the start of a screenshot's file name.</summary>
    public string ScreenshotLevelName => string.Format(CultureInfo.InvariantCulture, "Level {0}-{1}", m_level?.levelName, curSelectedTier);

    /// <summary>The keys of one frame; true when they were used. While a field is typed in, only Tab acts, moving the focus.</summary>
    public bool HandleInput()
    {
        if (EditorScreen is { } screen && (screen.levelUnsavedPanel.IsShown || screen.createLevelPopup.IsShown))
        {
            return true;
        }

        // The field itself moves the focus on Tab; every other key belongs to the typing.
        if (TextField.IsTyping)
        {
            return true;
        }

        if (!isConstructorActive)
        {
            return false;
        }

        EditorScreen?.UpdateCursorItemPosition();
        EditorScreen?.ScrollCursorItem();
        return HandleKeys();
    }

    public void PlayLevelConstructor()
    {
        if (isLevelRunning)
        {
            Controller?.StopLevel(true);
        }
        else
        {
            Controller?.PlayLevel();
        }
    }

    /// <summary>Hands the shown tier and those after it to the match screen.</summary>
    public void PlayLevel()
    {
        Controller?.ChangeUIForGameplay(true, false, false);
        ConstructorLevelRunned(true);
        EditorScreen?.SetCursorShown(false);
        MatchDependencies.Instance?.Manager?.PlayConstructorLevel(PrepareLevelForPlay());
        M3EngineLine.SharedEngine?.ChangeInputPanelState(true);
    }

    /// <summary>The controller ends a play-test; nothing is left for the editor to do.</summary>
    public void StopLevel()
    {
    }

    /// <summary>"Screenshots/{level}_{width}x{height}_{time}_{layer}.png", below the data folder.</summary>
    public string ScreenShotName(int width, int height, string layerName, string lvlName) => string.Format(
        CultureInfo.InvariantCulture,
        "Screenshots/{4}_{0}x{1}_{2}_{3}.png",
        width,
        height,
        App.Time.GetLocalNow().ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture),
        layerName,
        lvlName);

    /// <summary>Writes each layer of the board on its own, and with <paramref name="withUI"/> the whole screen too.</summary>
    public IEnumerator TakeConstructorScreenshotTask(bool withUI) => Screenshots.Take(this, withUI);

    private bool HandleKeys()
    {
        var ctrl = Keyboard.Control;
        if (Keyboard.WasPressed(Key.Escape))
        {
            if (isLevelRunning)
            {
                Controller?.StopLevel(true);
            }
            else if (curEnterPortal != null)
            {
                RemoveCurEnterPortal();
            }

            return true;
        }

        if (Keyboard.WasPressed(Key.Space))
        {
            PlayLevelConstructor();
            return true;
        }

        if (isLevelRunning)
        {
            if (Keyboard.WasPressed(Key.I))
            {
                StartRoutine(TakeConstructorScreenshotTask(Keyboard.Shift));
            }

            return false;
        }

        if (Keyboard.WasPressed(Key.C))
        {
            if (ctrl)
            {
                CopyTier();
            }
            else
            {
                ClearFieldCommand();
            }

            return true;
        }

        if (Keyboard.WasPressed(Key.X))
        {
            ResetTierColors();
        }

        return HandleLaterKeys(ctrl);
    }

    private bool HandleLaterKeys(bool ctrl)
    {
        if (ctrl && Keyboard.WasPressed(Key.V))
        {
            PasteCommand();
            return true;
        }

        if (ctrl && Keyboard.WasPressed(Key.Z))
        {
            UndoOneAction();
            return true;
        }

        if (Keyboard.WasPressed(Key.R))
        {
            FreshFieldCommand();
            return true;
        }

        if (Keyboard.WasPressed(Key.Tab) && m_level != null && m_curTier != null)
        {
            if (NextTier(Keyboard.Shift) is { } tier)
            {
                TierSelected(TierNumber(tier), true);
            }

            return true;
        }

        foreach (var (key, direction) in ShiftKeys)
        {
            if (Keyboard.WasPressed(key))
            {
                ShiftFieldTo(direction, false);
                return true;
            }
        }

        return false;
    }

    private static readonly (Key Key, M3Direction Direction)[] ShiftKeys =
        [(Key.Left, M3Direction.Left), (Key.Right, M3Direction.Right), (Key.Up, M3Direction.Up), (Key.Down, M3Direction.Down)];
}
