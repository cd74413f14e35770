namespace Velmor;

/// <summary>Moves between the world, the match and the level editor; the first two behind the location's picture.</summary>
public sealed class NavigationService : SingletonBase<NavigationService>
{
    public const string WorldScreen = "world";
    public const string MatchScreen = "match3";
    public const string ConstructorScreen = "constructor";
    public const string Match3Transition = "m3_transition";

    public void OpenMainScene(bool isReplay, string? backgroundId)
    {
        GameStateModel.Instance.IsReplay = isReplay;
        GameStateModel.Instance.BackgroundId = backgroundId;
        Open(WorldScreen);
    }

    public void OpenMatchScene(string? backgroundId)
    {
        MatchSettings.Instance.IsGame = true;
        GameStateModel.Instance.BackgroundId = backgroundId;
        Open(MatchScreen);
    }

    private bool isConstructorOpening;

    /// <summary>
    /// The editor is neither open nor on its way. Opened again over itself, it would start afresh and drop the open
    /// level's unsaved work; opened twice at once, two editors would read and write one library.
    /// </summary>
    public bool CanOpenConstructorScene => ScreenManager.IsScreenExists(ConstructorScreen)
        && !isConstructorOpening && !ScreenManager.IsScreenOpen(ConstructorScreen);

    /// <summary>Through the default transition, which has no picture to show; nothing while <see cref="CanOpenConstructorScene"/> is false.</summary>
    public void OpenConstructorScene()
    {
        if (!CanOpenConstructorScene)
        {
            return;
        }

        isConstructorOpening = true;
        ScreenManager.OpenScreen(
            ConstructorScreen,
            workerFactory: screen => new CommonTransitionWorker(screen, CommonTransitionWorker.CommonTransitionWorkerMode.SyncUnloadFirst),
            completed: () => isConstructorOpening = false);
    }

    private static void Open(string screen) => ScreenManager.OpenScreen(screen, Match3Transition, beforeStart: transition =>
    {
        if (transition is Match3Transition match3)
        {
            match3.SetBackground(GameStateModel.Instance.BackgroundId);
        }
    });
}
