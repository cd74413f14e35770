/*
 * Runs whole screen changes on a test host and looks at which scenes and cameras are left. The
 * constructor provides a config whose default transition is the curtain scene, AddScreen adds a
 * screen to it and registers the builder of its scene, and OpenFirst loads a starting scene
 * without a transition. A test then calls ScreenManager.OpenScreen and advances the host, since
 * the change is spread over frames. The change counts as over once the curtain scene is gone.
 */
using Quillbrook.Platform.Rendering;
using Quorvi.Shared.ScreenManagement;
using Quorvi.Shared.ScreenManagement.Transitions;
using static Quorvi.Shared.ScreenManagement.Transitions.CommonTransitionWorker;

namespace Quillbrook.UI.Tests;

public sealed class ScreenTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ScreenManagerConfig config = new() { DefaultTransition = "curtain" };

    public ScreenTests()
    {
        UiScreen.UseLocales();
        config.TransitionCollection.Transitions["curtain"] = new TransitionObject { TransitionScene = "curtain" };
        Stage.Register("curtain", scene => Kit.Curtain(scene));
        ScreenManagerConfig.Provide(config);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_exclusive_screen_opens_through_a_transition_and_leaves_nothing_of_the_old_one()
    {
        AddScreen("world", exclusive: true, withPlayButton: "match3");
        AddScreen("match3", exclusive: true);
        var world = OpenFirst("world");
        // Taken now, because Camera.Main belongs to the new scene after the change.
        var oldCamera = Camera.Main!.Node;
        var completed = 0;
        // Root 1 is the canvas, as AddScreen adds the camera's root first.
        world.Roots[1].GetInChildren<Button>()!.Clicked +=
            () => ScreenManager.OpenScreen("match3", completed: () => completed++);

        host.Click(host.CentreOfScreen());
        host.RunUntil(() => Stage.FindScene("curtain") is { IsLoaded: true });
        host.Run(0.2f);
        host.Screenshot("screen_curtain_falling");
        // Both conditions are needed: the new screen may be open while the curtain is still up.
        host.RunUntil(() => ScreenManager.IsScreenOpen("match3") && Stage.FindScene("curtain") is null);

        Assert.Equal(["match3"], Stage.Scenes.Select(scene => scene.Name));
        Assert.True(oldCamera.IsDestroyed);
        Assert.Equal("match3", Camera.Main!.Node.Scene!.Name);
        Assert.DoesNotContain(Stage.Persistent.Roots, root => root.Get<Camera>() is not null);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The "world" case opens the screen that is already there, so the old and the new scene share
    /// a name. That is why the checks compare scene objects and not just names.
    /// </summary>
    [Theory]
    [InlineData("match3")]
    [InlineData("world")]
    public void Loading_before_unloading_keeps_the_screen_just_loaded_and_unloads_the_one_left(string target)
    {
        AddScreen("world", exclusive: true);
        AddScreen("match3", exclusive: true);
        var old = OpenFirst("world");
        var loaded = new List<Scene>();
        // Subscribed after the first screen has loaded, so the two scenes counted below are the
        // curtain and the target.
        Stage.SceneLoaded += loaded.Add;

        ScreenManager.OpenScreen(target, workerFactory: screen => new CommonTransitionWorker(screen, CommonTransitionWorkerMode.AsyncUnloadLast));
        // The count guards against stopping too early, as the curtain scene is also absent before
        // it has loaded.
        host.RunUntil(() => Stage.FindScene("curtain") is null && loaded.Count == 2);

        var fresh = Assert.Single(Stage.Scenes);
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, loaded.Single(scene => scene.Name == target));
        Assert.True(fresh.IsLoaded);
        Assert.Same(fresh, Camera.Main!.Node.Scene);
    }

    [Fact]
    public void A_screen_that_is_not_exclusive_opens_beside_the_one_that_is_there()
    {
        AddScreen("world", exclusive: true);
        AddScreen("shop", exclusive: false);
        OpenFirst("world");

        ScreenManager.OpenScreen("shop");
        host.RunUntil(() => Stage.FindScene("curtain") is null && ScreenManager.IsScreenOpen("shop"));

        Assert.Equal(["world", "shop"], Stage.Scenes.Select(scene => scene.Name));
    }

    [Fact]
    public void A_screen_that_cannot_be_opened_stops_the_game_rather_than_leave_its_curtain_down()
    {
        AddScreen("world", exclusive: true);
        // Screen and scene have different names here, so the message checked at the end must take
        // its name from the screen.
        config.ScreenCollection.Screens.Add(new ScreenObject { Name = "match3", Scene = "broken", Exclusive = true });
        Stage.Register("broken", _ => throw new InvalidOperationException("No such street"));
        OpenFirst("world");
        // Two errors are due: the one thrown by the scene's builder, and the one about the scene
        // that was then missing.
        host.ExpectError("No such street");
        host.ExpectError("Failed to find loading scene.");

        ScreenManager.OpenScreen("match3");
        var stopped = Assert.Throws<GameStoppedException>(() => host.Run(5));

        Assert.Equal("The screen \"match3\" could not be opened: Failed to find loading scene.", stopped.Message);
        Assert.True(App.IsQuitRequested);
    }

    /// <summary>
    /// Goes through Stage, so no curtain is involved. The scene object is returned so that a test
    /// can tell it from a later scene of the same name.
    /// </summary>
    private Scene OpenFirst(string name)
    {
        var load = Stage.Load(name);
        host.Step();
        Stage.Active = load.Scene;
        return load.Scene;
    }

    /// <summary>A screen with its camera on a root of its own, and a canvas with a title and, if asked, a button.</summary>
    private void AddScreen(string name, bool exclusive, string? withPlayButton = null)
    {
        config.ScreenCollection.Screens.Add(new ScreenObject { Name = name, Scene = name, Exclusive = exclusive });
        Stage.Register(name, scene =>
        {
            scene.Add("Camera").Add(new Camera { Background = name == "world" ? Theme.Teal : Theme.Wine });
            var canvas = scene.Add("Canvas");
            canvas.Add(new Canvas());
            var panel = Kit.Panel(canvas, "Panel", 900, 520, name);
            if (withPlayButton is not null)
            {
                Kit.Button(panel, "Play", "ok", ButtonLook.Leaf, 340);
            }
        });
    }
}
