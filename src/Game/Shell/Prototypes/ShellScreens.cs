using System.Reflection;

namespace Velmor.Prototypes;

/// <summary>The game's scenes, screens and transitions.</summary>
public static class ShellScreens
{
    public const string LoadingScene = "Loading";
    public const string TransitionScene = "Transition";
    public const string WorldScene = "World";

    public static string MatchScene => MatchDependencies.Required.MatchSceneName;

    /// <summary>Registers every scene of the shell; call it once before the first frame.</summary>
    public static void Register()
    {
        Stage.Register(LoadingScene, BuildLoading);
        Stage.Register(TransitionScene, Prototypes.TransitionScene.Build);
        Stage.Register(WorldScene, Prototypes.WorldScene.Build);
        Stage.Register(MatchScene, Prototypes.MatchScene.Build);
        ScreenManagerConfig.Provide(CreateConfig());
    }

    /// <summary>Opens the loading screen, which opens the world behind itself.</summary>
    public static void Start()
    {
        _ = CheatMenuKey.Instance;
        Stage.Load(LoadingScene);
    }

    /// <summary>
    /// Prepares on background threads the code of the shell's screens and what their bindings read. Call it once the
    /// first frame is shown: before, it would slow the start, and the loading screen shows for a second at least.
    /// </summary>
    public static void WarmUp(string name, params Assembly[] more)
    {
        CodeWarmup.Start(name, [typeof(ShellScreens).Assembly, .. more]);
        BindingWarmup.Start(typeof(ShellScreens).Assembly, typeof(NotifyObject).Assembly);
    }

    // Nothing opens the first screen but the loading screen, so a window without it could only be closed by force.
    private static void BuildLoading(Scene scene)
    {
        try
        {
            Prototypes.LoadingScene.Build(scene);
        }
        catch (Exception failure) when (ContentException.FindIn(failure) is null)
        {
            Log.Exception(failure);
            App.Fail(new GameStoppedException($"The loading screen could not be built: {failure.Message}", failure));
        }
    }

    private static ScreenManagerConfig CreateConfig() => new()
    {
        ScreenCollection = new ScreenCollection
        {
            Screens =
            [
                new ScreenObject { Name = NavigationService.WorldScreen, Scene = WorldScene, Exclusive = true },
                new ScreenObject { Name = NavigationService.MatchScreen, Scene = MatchScene, Exclusive = true },
            ],
        },
        TransitionCollection = new TransitionCollection
        {
            Transitions = { [NavigationService.Match3Transition] = new TransitionObject { TransitionScene = TransitionScene } },
        },
        DefaultTransition = NavigationService.Match3Transition,
    };
}
