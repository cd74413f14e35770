using Velmor.Prototypes;

namespace Quillbrook.Game.Tests.Shell;

/// <summary>The whole game on a headless host, from its loading screen, with ways to find and click what it shows.</summary>
internal sealed class ShellGame : IDisposable
{
    // Game seconds to wait for what a worker thread does, such as reading the level pack. Past the host's two minutes at
    // full speed each frame takes a millisecond of real time or more, so the worker gets some 23 s at the least.
    private const float ThreadedWork = 900;

    /// <param name="settle">Whether the story's dialogues are read and its popups closed before the test goes on.</param>
    public ShellGame(Action<TestHost>? beforeStart = null, bool settle = true)
    {
        Host = new TestHost(frameRate: 30);
        beforeStart?.Invoke(Host);
        Launch(settle);
    }

    public TestHost Host { get; }

    /// <summary>Told the name of each of the story's popups that a wait for the world closes.</summary>
    public Action<string>? StoryPopupSeen { get; set; }

    /// <summary>Leaves a saved profile for the game to find when it starts.</summary>
    public static void WriteProfile(TestHost host, string text)
    {
        var folder = Directory.CreateDirectory(Path.Combine(host.DataFolder, "UserData"));
        File.WriteAllText(Path.Combine(folder.FullName, "quillbrook.json"), text);
    }

    public ProfileModel Profile => UserDataManager.Instance.Profile;

    public string ProfilePath => Path.Combine(Host.DataFolder, "UserData", "quillbrook.json");

    /// <summary>The profile file as it stands once the saves handed to the background writer have ended.</summary>
    public string SavedProfile()
    {
        UserDataManager.WaitForSaves();
        return File.ReadAllText(ProfilePath);
    }

    public bool IsOpen(string scene) => Stage.FindScene(scene) is { IsLoaded: true };

    /// <summary>Quits and starts again as a returning player, on the same data folder.</summary>
    public void Relaunch()
    {
        Host.Restart();
        Launch();
    }

    public PopupController? Popup(string name) =>
        UIService.Instance.Controller.ActivePopups.Find(entry => entry.name == name).controller;

    public PopupController WaitForPopup(string name)
    {
        Host.RunUntil(() => Popup(name) is { State: PopupState.Shown }, what: $"the popup {name} is shown");
        return Popup(name)!;
    }

    public void Click(Node node) => Host.Click(node.Box.ScreenRect.Center);

    /// <summary>Clicks the first active node of that name under the root, or anywhere when none is given.</summary>
    public void Click(string name, Node? root = null) =>
        Click(Find(name, root) is { ActiveInHierarchy: true } node ? node : throw new InvalidOperationException($"Nothing named \"{name}\" is showing."));

    /// <summary>The colour that a button of the kit shows, such as "leaf" or "stone".</summary>
    public static string LookOf(Node button) => button.Require<Quillbrook.UI.Prototypes.StateSprites>().Normal!.Name.Split('_')[2];

    /// <summary>Under a root, also what is switched off.</summary>
    public Node? Find(string name, Node? root = null) => root is null ? Stage.Find(name) : Descendants(root).FirstOrDefault(node => node.Name == name);

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(child => Descendants(child).Prepend(child));

    public void WaitForWorld(bool settle = true)
    {
        try
        {
            Host.RunUntil(
                () => IsOpen(ShellScreens.WorldScene) && Stage.FindScene(ShellScreens.LoadingScene) is null && Stage.FindScene(ShellScreens.TransitionScene) is null,
                maxSeconds: ThreadedWork,
                what: "the world screen is showing");
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}; open: {string.Join(", ", Stage.Scenes.Select(scene => $"{scene.Name} {scene.IsLoaded}"))}; log: {string.Join(" / ", Host.Logged)}", e);
        }

        // The story speaks first: its dialogues are read and its popups closed before the player acts.
        if (settle)
        {
            new Story.StoryWalker(this) { PopupSeen = StoryPopupSeen }.Settle();
        }
    }

    public M3EngineLine WaitForPlay()
    {
        Host.RunUntil(
            () => M3EngineLine.SharedEngine is { } engine && engine.GameState == M3EngineLine.M3GameState.PlayerTurn
                && Stage.FindScene(ShellScreens.TransitionScene) is null,
            maxSeconds: ThreadedWork,
            what: "the board waits for a move");
        return M3EngineLine.SharedEngine!;
    }

    /// <summary>Opens the first clue of the location, and its level from the pre-level popup.</summary>
    /// <param name="guided">
    /// Keeps the level's guided steps, which let through only the move they teach; without them the test's own moves
    /// are taken.
    /// </param>
    public M3EngineLine PlayFirstClue(bool guided = false)
    {
        Click("Clue 0");
        var preLevel = WaitForPopup("pre_level");
        Click("prelevel/play", preLevel.Node);
        var engine = WaitForPlay();
        engine.tutorialEngine.EnableTutorial = guided;
        if (!guided)
        {
            // A lesson that opens its level is on screen by now, and its shade would take the test's clicks.
            engine.tutorialEngineVisualizer?.Reset();
        }

        return engine;
    }

    public void Dispose() => Host.Dispose();

    private void Launch(bool settle = true)
    {
        ShellScreens.Register();
        ShellScreens.Start();
        WaitForWorld(settle);
    }
}
