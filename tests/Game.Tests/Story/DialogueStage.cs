/*
 * Builds a test host with a camera, an overlay UI, the dialogue popup styles and a controller, so
 * that tests can play dialogue scripts and answer them as a reader would. The constructor provides
 * the texts and registers both actors before a script can be spawned. Play then starts a script,
 * while Answer, ClickShade and Skip step the host's frames and click on whatever popup is up at
 * that moment. Dispose ends the host, so a test holds the stage in a using.
 */
using Quillbrook.UI.Prototypes;
using Velmor.Meta.Dialogue.Prototypes;

namespace Quillbrook.Game.Tests.Story;

/// <summary>A running game with the dialogue popups and two actors, Inspector Wren and the clockmaker owl.</summary>
internal sealed class DialogueStage : IDisposable
{
    /// <summary>
    /// Both actors are built with this same list, so a script can give either of them these moods.
    /// </summary>
    public static readonly string[] Moods = ["calm", "glad", "surprised", "worried"];

    /// <param name="shippedTexts">Whether the game's own text tables are used, in place of a few test texts.</param>
    public DialogueStage(int width = 1280, int height = 720, bool shippedTexts = false)
    {
        Host = new TestHost(width, height);
        UseLocales(shippedTexts);
        var scene = Stage.Create("Camera").Scene!;
        scene.Roots[0].Add(new Quillbrook.Platform.Rendering.Camera { Background = Theme.Night });
        Ui = Kit.Overlay(scene);
        Ui.DialogStyles = DialoguePopups.Collection();
        Controller = scene.Add("Dialogues").Add(new DialogueController { UIController = Ui });
        RegisterActor("wren", "inspector", "actor_wren");
        RegisterActor("owl", "clockmaker", "actor_owl");
        Host.Step();
    }

    public TestHost Host { get; }

    public UIController Ui { get; }

    public DialogueController Controller { get; }

    /// <summary>The popup on screen; none between lines.</summary>
    public DialoguePopup? Popup => Ui.ActiveDialogs.OfType<DialoguePopup>().LastOrDefault(popup => popup.State < PopupState.Closing);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The handler is attached once SpawnPlayer has returned, so an end reached inside that call
    /// would not be reported. The callback gets only the flag that tells whether the script ran
    /// through.
    /// </summary>
    public DialoguePlayer Play(string script, Action<bool>? finished = null)
    {
        var player = Controller.SpawnPlayer("test", script);
        if (finished is not null)
        {
            player.Finished += (_, ranThrough) => finished(ranThrough);
        }

        return player;
    }

    /// <summary>Waits for a line to be typed out whole, then clicks on the shade above the box.</summary>
    public void Answer()
    {
        // Popup is looked up anew at each check, so the wait carries on when one popup gives way
        // to another. An empty text counts as whole at once, since 0 >= 0.
        Host.RunUntil(() => Popup is { State: PopupState.Shown } popup && popup.Text.VisibleCharacters >= popup.Text.Text.Length);
        ClickShade();
    }

    /// <summary>Clicks, and lets the frame pass in which the player takes its next command.</summary>
    public void ClickShade()
    {
        Host.Click(Quillbrook.Platform.Rendering.Display.Size / 2);
        Host.Step(2);
    }

    public void Skip()
    {
        // Being shown is enough here: the text may still be typing. The wait also guarantees that
        // Popup is not null below.
        Host.RunUntil(() => Popup is { State: PopupState.Shown });
        Host.Click(Popup!.Node.Find("Skip")!.Box.ScreenRect.Center);
        Host.Step(2);
    }

    /// <summary>
    /// Registers a factory under the prefix plus the name that scripts use. The view name is a text
    /// key: in the test texts, "inspector" gives "Inspector Wren".
    /// </summary>
    private static void RegisterActor(string name, string viewName, string sprites) =>
        Quillbrook.Platform.Assets.AssetLoader.Register(DialoguePlayer.ActorKeyPrefix + name, () => new DialogActor
        {
            Name = name,
            ViewName = viewName,
            Character = Kit.Actor(sprites, "calm", Moods),
        });

    private static void UseLocales(bool shippedTexts)
    {
        if (shippedTexts)
        {
            // Each name doubles as the folder its tables are read from, as in locales/English.
            LocaleData[] shipped =
            [
                new() { Name = "English", Languages = ["en"], DefaultCulture = "en-GB" },
                new() { Name = "Russian", Languages = ["ru"], DefaultCulture = "ru-RU" },
            ];
            foreach (var locale in shipped)
            {
                locale.ImportedTerms = [.. Quillbrook.Platform.Assets.Content.List($"locales/{locale.Name}", "*.json").Select(TermsContainer.Read)];
            }

            Localization.Provide(new() { DefaultLocaleName = "English", Data = new() { Locales = shipped } });
            Localization.Required.SetLocale("English");
            return;
        }

        // Both locales hold the same five keys, so a test can switch language and still find each
        // of these texts.
        LocaleData[] locales =
        [
            new()
            {
                Name = "English", Languages = ["en"], DefaultCulture = "en-GB", Terms =
                {
                    ["inspector"] = new("Inspector Wren"), ["clockmaker"] = new("Master Hoot"),
                    ["dialogue.skip"] = new("Skip"), ["dialogue.continue"] = new("Click to go on"),
                    ["line.nine"] = new("Every clock in the square stopped at nine."),
                },
            },
            new()
            {
                Name = "Russian", Languages = ["ru"], DefaultCulture = "ru-RU", Terms =
                {
                    ["inspector"] = new("Инспектор Рен"), ["clockmaker"] = new("Мастер Ух"),
                    ["dialogue.skip"] = new("Пропустить"), ["dialogue.continue"] = new("Нажмите, чтобы продолжить"),
                    ["line.nine"] = new("Все часы на площади встали ровно в девять."),
                },
            },
        ];
        Localization.Provide(new() { DefaultLocaleName = "English", Data = new() { Locales = locales } });
        Localization.Required.SetLocale("English");
    }
}
