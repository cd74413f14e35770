namespace Quorvi.Shared.ScreenManagement;

/// <summary>
/// Moves between screens. It loads a transition's scene and pairs the transition in it with a worker, which does the
/// loading and unloading. Unknown names are reported before anything is loaded.
/// </summary>
public static class ScreenManager
{
    private static ScreenManagerConfig Config => ScreenManagerConfig.Instance;

    public static bool IsScreenExists(string screen) => Config.ScreenCollection.Find(screen) is not null;

    public static bool IsScreenOpen(string screen) =>
        Stage.FindScene(FindSceneScreen(screen).Scene) is { IsLoaded: true };

    /// <param name="screen">The name of the screen.</param>
    /// <param name="transition">Null or empty for the default one.</param>
    /// <param name="workerFactory">Replaces the default worker, which unloads first and then loads.</param>
    /// <param name="beforeStart">Receives the transition before it shows.</param>
    /// <param name="completed">Runs when the worker is done, before the transition hides.</param>
    public static void OpenScreen(
        string screen,
        string? transition = null,
        Func<ScreenObject, TransitionWorker>? workerFactory = null,
        Action<Transition>? beforeStart = null,
        Action? completed = null) => StartTransition(screen, transition, workerFactory, beforeStart, completed);

    public static void OpenScreen(
        ScreenObject screen,
        string? transition = null,
        Func<ScreenObject, TransitionWorker>? workerFactory = null,
        Action<Transition>? beforeStart = null,
        Action? completed = null) => StartTransition(screen.Name, transition, workerFactory, beforeStart, completed);

    public static void CloseScreen(string screen, string? transitionName = null, Action? finished = null)
    {
        var closing = FindSceneScreen(screen);
        LoadTransition(
            FindTransition(transitionName),
            transition => StartTransition(transition, new CloseScreenWorker(closing), finished));
    }

    public static void StartTransition(
        string screenName,
        string? transitionName,
        Func<ScreenObject, TransitionWorker>? factory = null,
        Action<Transition>? transitionSceneLoaded = null,
        Action? onTransitionCompleted = null) =>
        StartTransition(screenName, FindTransition(transitionName), factory, transitionSceneLoaded, onTransitionCompleted);

    public static void StartTransition(
        string screenName,
        TransitionObject transitionObject,
        Func<ScreenObject, TransitionWorker>? factory = null,
        Action<Transition>? transitionSceneLoaded = null,
        Action? onTransitionCompleted = null)
    {
        var screen = FindScreen(screenName);
        LoadTransition(transitionObject, transition =>
        {
            transitionSceneLoaded?.Invoke(transition);
            StartTransition(transition, CreateWorker(screen, factory), onTransitionCompleted);
        });
    }

    /// <summary>Opens a screen behind a transition that is already showing.</summary>
    public static void StartTransition(
        string screenName,
        Transition instance,
        Func<ScreenObject, TransitionWorker>? factory = null,
        Action? afterTransitionAction = null) =>
        StartTransition(instance, CreateWorker(FindScreen(screenName), factory), afterTransitionAction);

    public static void StartTransition(Transition instance, TransitionWorker? worker, Action? afterTransitionAction = null)
    {
        // Subscribed first: a transition with nothing to wait for completes inside the call that starts it.
        instance.Completed += afterTransitionAction;
        instance.Run(worker);
    }

    private static TransitionWorker CreateWorker(ScreenObject screen, Func<ScreenObject, TransitionWorker>? factory) =>
        factory?.Invoke(screen) ?? new CommonTransitionWorker(screen);

    private static ScreenObject FindScreen(string name) =>
        Config.ScreenCollection.Find(name) ?? throw new ArgumentException($"Unknown screen \"{name}\".", nameof(name));

    private static ScreenObject FindSceneScreen(string name) => FindScreen(name) is { Type: not ScreenType.Template } screen
        ? screen
        : throw new NotImplementedException("Screens of type Template are not supported.");

    private static TransitionObject FindTransition(string? name) =>
        Config.TransitionCollection.Transitions[string.IsNullOrEmpty(name) ? Config.DefaultTransition : name];

    private static void LoadTransition(TransitionObject transition, Action<Transition> loaded) =>
        Stage.Load(transition.TransitionScene).Completed += load => loaded(
            Toolbox.FindObjectOfTypeInScene<Transition>(load.Scene)
            ?? throw new InvalidOperationException($"The scene \"{load.Scene}\" holds no transition."));
}
