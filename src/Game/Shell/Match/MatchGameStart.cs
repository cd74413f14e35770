using System.Collections;

namespace Velmor.Match;

/// <summary>
/// Starts the profile's level when the match screen comes up: it takes the board through its opening, then reserves
/// a life and saves. It also plays levels that the level editor hands over, and holds the slow-motion key.
/// </summary>
/// <remarks>
/// The screen counts as loaded once the board is built. The collection that follows a change of screen then moves the
/// level's own objects to the old generation while the veil still covers the screen, instead of a collection in the
/// middle of play that copies them all in one frame.
/// </remarks>
public sealed class MatchGameStart : Component, IAsyncScreenLoader
{
    /// <summary>Game seconds for each real second while the slow-motion key is held.</summary>
    private const float SlowMotion = 0.1f;

    public M3EngineLine Engine = null!;

    public MatchUI ui = null!;

    private bool isSlowed;
    private Routine? opening;

    /// <summary>Spends the life that a level costs, unless lives are infinite, and saves.</summary>
    public static void ReserveLife()
    {
        var profile = UserDataManager.Instance.Profile;
        if (!profile.HasInfinityLives())
        {
            GameStateModel.Instance.IsLifeTaken = true;
            profile.SetLives(profile.Lives - 1);
        }

        UserDataManager.Instance.SaveProfile();
    }

    public IEnumerator RunLevelRoutine(M3Level level, IEnumerable<PreboosterType>? preboosters)
    {
        yield return Engine.StopM3Engine();
        yield return Engine.OpenNewLevel(level, fromConstructor: false);
        if (preboosters is not null)
        {
            foreach (var type in preboosters)
            {
                Engine.EnqueuePrebooster(type);
            }
        }

        Engine.EngineStepBudget = 50;
        yield return Engine.RunLevel();

        // Still under the veil: the first moves then copy no views.
        yield return Engine.Visualizer.FillPool();
        ui.FillFlightPool(Engine.Visualizer.LongestLine);
        Engine.LetPlayerPlay(true);
        LogWhereCellsAre(level);
    }

    /// <summary>Ready for play when it returns; no life is spent and nothing is saved.</summary>
    public void RunLevelFromConstructor(M3Level level)
    {
        // A guided step would wait for a move on a board that it was not written for.
        Engine.tutorialEngine.EnableTutorial = false;
        ui.ShowPlayTestWindow(level.Name);
        RunLevelRoutine(level, null).CompleteNow();
    }

    protected override void OnStarted()
    {
        if (!MatchSettings.Instance.IsGame)
        {
            return;
        }

        ui.ShowMatchWindow(false);
        Engine.CacheLevelKindAndIndexFromUserData();
        var profile = UserDataManager.Instance.Profile;
        var index = profile.LevelIndex;
        var count = MainLevels.Count();

        // The profile holds its index from the first level to one past the last; that one plays the first level.
        if (count > 0 && MainLevels.PlacePlayed(index, count) != index)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0} not found! Falling back to first level", index));
        }

        // The lead refuses such a level first; this holds when the level could still be built there.
        if (!MainLevels.TryBuild(index, out var level))
        {
            UIService.Instance.OpenLevelUnplayable(MatchDependencies.Required.Manager!.ExitLevel);
            return;
        }

        opening = StartRoutine(OpenLevelRoutine(level, profile.EnumerateActivatedPreLevelBoosters()));
    }

    // The life is spent once the level stands ready under the veil: a page of its art that cannot be drawn has by then
    // stopped the game, which must not cost the player a life.
    private IEnumerator OpenLevelRoutine(M3Level level, IEnumerable<PreboosterType> preboosters)
    {
        yield return RunLevelRoutine(level, preboosters);
        if (App.Failure is null)
        {
            ReserveLife();
        }
    }

    public bool IsAsyncLoadingStarted() => true;

    public void StartLoading()
    {
    }

    public IEnumerator WaitForAsyncLoading()
    {
        while (opening is { IsDone: false })
        {
            yield return null;
        }
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.BackQuote))
        {
            SetSlowMotion(true);
        }

        if (Keyboard.WasReleased(Key.BackQuote))
        {
            SetSlowMotion(false);
        }
    }

    /// <summary>Leaving with the key held must not leave the whole game slow.</summary>
    protected override void OnDisabled() => SetSlowMotion(false);

    private void SetSlowMotion(bool slow)
    {
        if (slow || isSlowed)
        {
            Clock.TimeScale = slow ? SlowMotion : 1;
        }

        isSlowed = slow;
    }

    /// <summary>Names the window pixels, from the top left, of the first and the last cell's centre.</summary>
    private void LogWhereCellsAre(M3Level level)
    {
        Vector2 PixelOf(int row, int col)
        {
            var point = Engine.M3Camera.WorldToScreen(Engine.GenerateScorePosition(row, col));
            return new Vector2(point.X, Display.Height - point.Y);
        }

        var board = Engine.Visualizer;
        var (first, last) = (PixelOf(board.startRow, board.startCol), PixelOf(board.endRow, board.endCol));
        Log.Info($"{level.Name} is open: {Engine.Tasks.Count} goals in {Engine.GetTurnLimit} moves. "
            + $"Its {board.endRow - board.startRow + 1} rows and {board.endCol - board.startCol + 1} columns "
            + $"have their centres from ({first.X:0}, {first.Y:0}) to ({last.X:0}, {last.Y:0})");
    }
}
