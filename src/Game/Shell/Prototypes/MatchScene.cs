using Quillbrook.Board.Visual.Tutorial.Prototypes;
using Velmor.Match;

namespace Velmor.Prototypes;

/// <summary>
/// The match screen: the board over the location's blurred picture, the strip of moves and goals above it, the
/// settings button, and the game's hosts of the board. The manager is made before the screen host.
/// </summary>
internal static class MatchScene
{
    /// <summary>Behind the board of a location that has no picture of its own.</summary>
    private const string DefaultBackdrop = "match_backdrop";

    public static void Build(Scene scene)
    {
        // The world's texts leave too little of the glyph page for a level's, above all in Russian, and a page made
        // while the level plays costs that frame its pixels; the world's are made again when it shows once more.
        TextPictures.StartOver();

        // The first move of the process would otherwise run the board's code for the first time in its own frame.
        // The veil covers this one, and the practice leaves nothing behind.
        PracticeBoard.PlayOnce();
        var cameraNode = scene.Add("Match3 Camera");
        cameraNode.Tag = M3EngineLine.CameraTag;
        var camera = cameraNode.Add(new Camera { Background = Theme.Night });
        var backdrop = scene.Add("Backdrop");
        var picture = backdrop.Add(new SpriteRenderer
        {
            Sprite = Sprites.Get(DefaultBackdrop),
            SortingLayer = "Background",
            SortingOrder = short.MinValue,
            Mode = SpriteMode.Sliced,
        });
        backdrop.Add(new CoverCamera { Camera = camera, Picture = picture });

        var canvasNode = scene.Add("Match Canvas");
        var canvas = canvasNode.Add(new Canvas { SortingLayer = "UI" });
        var input = canvasNode.AddChild("Input", new NonDrawingGraphic()).Stretched().Node;
        input.Add<InputPanel>();
        var boardPanel = canvasNode.AddChild("Board Panel").Stretched(new Edges(300, 210, 300, 40));

        var shadeNode = scene.Add("Booster Shade");
        shadeNode.Add(new Canvas { SortingLayer = "Background", SortingOrder = 100 });
        var shade = shadeNode.AddChild("Shade", new ColorFill { Color = Theme.Ink.WithAlpha(0.55f), CatchesPointer = false }).Stretched().Node;
        shade.Active = false;

        var ui = canvasNode.AddChild("UI").Stretched();
        ui.Add(new CanvasGroup());
        var uiClips = ui.Add(new ClipPlayer(
            new PropertyClip("show", 0.35f).Alpha((0, 0f), (1, 1f, Ease.InOutSine)),
            new PropertyClip("hide", 0.35f).Alpha((0, 1f), (1, 0f, Ease.InOutSine)))
        { RestoresPose = false });
        var info = MatchHud.InfoStrip(ui);
        var boosters = MatchHud.BoostersPanel(ui);
        var settings = MatchHud.RoundButton(ui, "Settings", "shell_gear").Pinned(Anchor.TopRight, -40, -40);
        ui.Active = false;

        var popups = Kit.Overlay(scene);
        popups.PopupCollection = MatchPopups.Create();

        var hosts = scene.Add("Hosts");
        var manager = hosts.Add(new MatchManager());
        var matchUi = hosts.Add(new MatchUI());
        var start = hosts.Add(new MatchGameStart());
        hosts.Add<DummyConfig>();
        hosts.Add<MatchSound>();
        hosts.Add<RendererOptimizer>();
        hosts.Add<WinPictureReadAhead>();

        var engine = BoardRig.Create(input, hosts);
        engine.matchStrategyType = Quillbrook.Board.Rules.Strategy.MatchStrategyType.Swap;
        var opacity = engine.Node.Add(new OpacityGroup());
        (manager.Engine, manager.GameStart) = (engine, start);
        (start.Engine, start.ui) = (engine, matchUi);
        (matchUi.Engine, matchUi.Cam, matchUi.Canvas, matchUi.UIController, matchUi.UI) = (engine, camera, canvas, popups, ui);
        (matchUi.InfoPanel, matchUi.BoardPanel, matchUi.Background, matchUi.BackgroundSprite) = (info, boardPanel.Box, shade, picture);
        (matchUi.SettingsButton, matchUi.UIAnimator, matchUi.BoardOpacity) = (settings.Get<Button>()!, uiClips, opacity);
        MatchFlights.Attach(canvasNode, scene, matchUi);
        matchUi.BoostersPanel = boosters;
        // A lesson's bubble at the top would hide the goals that the lesson talks about.
        TutorialPrototypes.Attach(engine, canvasNode).TopBubbleClearOf = info.Node.Name;
        scene.Add(engine.Node);
    }
}
