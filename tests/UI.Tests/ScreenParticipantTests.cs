/*
 * Checks what components in a scene hear while ScreenManager opens and closes screens. Scenes
 * built by AddScreen hold a Clerk, and the clerks of a test write to one shared list, heard, so
 * its order shows who was called when. The constructor needs the host from the field initialiser,
 * and provides the config with the curtain transition before a test starts. Tests load their first
 * scene straight through Stage, change screens, and step the host until the curtain scene is gone.
 */
using System.Collections;
using Quillbrook.Platform.Rendering;
using Quorvi.Shared.ScreenManagement;
using Quorvi.Shared.ScreenManagement.Transitions;

namespace Quillbrook.UI.Tests;

public sealed class ScreenParticipantTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ScreenManagerConfig config = new() { DefaultTransition = "curtain" };
    private readonly List<string> heard = [];

    public ScreenParticipantTests()
    {
        UiScreen.UseLocales();
        config.TransitionCollection.Transitions["curtain"] = new TransitionObject { TransitionScene = "curtain" };
        Stage.Register("curtain", scene => Kit.Curtain(scene));
        ScreenManagerConfig.Provide(config);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_screen_counts_as_loaded_only_once_its_clerks_are_done_and_the_one_left_hears_first()
    {
        AddScreen("world", exclusive: true);
        AddScreen("case", exclusive: true);
        // Loaded past ScreenManager, so the clerk is told nothing of loading and the expected
        // lines can begin with unloading.
        Stage.Active = Stage.Load("world").Scene;
        host.Step();
        var progress = new List<float>();

        ScreenManager.OpenScreen("case", workerFactory: screen =>
        {
            var worker = new CommonTransitionWorker(screen);
            worker.OnProgressChanged += change => progress.Add(change.current);
            return worker;
        });
        host.RunUntil(() => Stage.FindScene("curtain") is null);

        Assert.Equal(
            [
                "world: unloading starts", "world: unloading ends", "world: Unloading",
                "case: loading starts", "case: loading ends", "case: Loaded",
            ],
            heard);
        // Distinct drops repeated reports, so this pins the values and their order, not how often
        // each was sent.
        Assert.Equal([0, 0.1f, 0.7f, 0.8f, 1], progress.Distinct());
        Assert.Equal("case", Stage.Active.Name);
    }

    [Fact]
    public void Closing_a_screen_unloads_it_without_a_word_to_its_clerks()
    {
        AddScreen("world", exclusive: true);
        AddScreen("shop", exclusive: false);
        Stage.Active = Stage.Load("world").Scene;
        Stage.Load("shop");
        host.Step();
        // Drops whatever the setup may have caused, so that the last check speaks of the close
        // alone.
        heard.Clear();
        var finished = 0;

        ScreenManager.CloseScreen("shop", finished: () => finished++);
        host.RunUntil(() => Stage.FindScene("curtain") is null);

        Assert.Equal(["world"], Stage.Scenes.Select(scene => scene.Name));
        Assert.Equal(1, finished);
        Assert.Empty(heard);
    }

    private void AddScreen(string name, bool exclusive)
    {
        config.ScreenCollection.Screens.Add(new ScreenObject { Name = name, Scene = name, Exclusive = exclusive });
        Stage.Register(name, scene =>
        {
            scene.Add("Camera").Add(new Camera { Background = Theme.Teal });
            scene.Add("Clerk").Add(new Clerk { Screen = name, Heard = heard });
        });
    }

    /// <summary>Takes two frames to get ready and two to leave, and says what happens.</summary>
    private sealed class Clerk : Component, IAsyncScreenLoader, IAsyncScreenUnloader, IScreenEventHandler
    {
        public string Screen = "";
        public List<string> Heard = [];
        private bool isLoading;
        private bool isUnloading;

        public bool IsAsyncLoadingStarted() => isLoading;

        /// <summary>
        /// Say returns a value only so that it can sit in the tuple. It runs before the flag is
        /// set, and nothing sets the flag back.
        /// </summary>
        public void StartLoading() => (isLoading, _) = (true, Say("loading starts"));

        public IEnumerator WaitForAsyncLoading() => Wait("loading ends");

        public bool IsAsyncUnloadingStarted() => isUnloading;

        public void StartUnloading() => (isUnloading, _) = (true, Say("unloading starts"));

        public IEnumerator WaitForAsyncUnloading() => Wait("unloading ends");

        public void OnScreenEvent(ScreenEvent screenEvent) => Say(screenEvent.ToString());

        /// <summary>
        /// Nothing runs until the caller steps through it: the first two MoveNext calls yield null,
        /// and the third logs the end and returns false.
        /// </summary>
        private IEnumerator Wait(string end)
        {
            yield return null;
            yield return null;
            Say(end);
        }

        private bool Say(string what)
        {
            Heard.Add($"{Screen}: {what}");
            return true;
        }
    }
}
