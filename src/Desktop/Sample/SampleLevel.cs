using System.Collections;
using Quillbrook.Board.Engine;
using Quillbrook.Board.Model;
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Routines;

namespace Quillbrook.Desktop.Sample;

/// <summary>
/// Opens the first level of the shipped pack on a board of its own, over the lane at dusk, and plays it again after
/// it ends.
/// </summary>
internal sealed class SampleLevel : Component
{
    private static readonly Color Night = Color.Hex("#2E3A67");

    private M3EngineLine engine = null!;
    private SampleScreen screen = null!;
    private BoardTray tray = null!;
    private M3LevelModel record = null!;
    private int? seed;
    private Routine? opening;

    /// <param name="seed">Of the rules' random source each time that the level opens; none draws a new board each time.</param>
    /// <exception cref="ContentException">The pack has no level to open.</exception>
    public static void Open(int? seed = null)
    {
        var levels = new CommonLevelsManager();
        var record = levels.Levels.Default.FirstOrDefault()
            ?? throw new ContentException(levels.MainLevels.Name, "it holds no level to play.");
        var root = Stage.Create("Sample Level");
        var camera = AddCamera(root);

        var canvas = root.AddChild("Screen", new Canvas()).Node;
        var input = canvas.AddChild("Input", new NonDrawingGraphic()).Stretched().Node;
        input.Add<BoardPointer>();
        var panel = canvas.AddChild("Board Panel", new SampleScreen()).Stretched(new Edges(40, 176, 40, 28)).Node;
        var screen = panel.Get<SampleScreen>()!;
        screen.Strip = new GoalsStrip(canvas);
        screen.Camera = camera;

        var hosts = root.AddChild("Hosts");
        hosts.Add(new DummyManager { IsGame = true });
        hosts.Add<DummyConfig>();
        hosts.Add<MatchSound>();

        var engine = BoardRig.Create(input, panel, hosts);
        engine.matchStrategyType = MatchStrategyType.Swap;
        var field = engine.Node.Get<TovariMatchVisualizer>()!.match3Container;
        var tray = field.AddChild("Tray").Add<BoardTray>();
        var level = root.Add(new SampleLevel { engine = engine, screen = screen, tray = tray, record = record, seed = seed });
        screen.Flights = new GoalFlights(canvas);
        screen.Toast = new Toast(canvas);
        screen.Notice = new EndNotice(canvas, level.PlayAgain);
        root.AddChild(engine.Node);
        level.PlayAgain();
    }

    private static Camera AddCamera(Node root)
    {
        var node = root.AddChild("Camera");
        node.Tag = M3EngineLine.CameraTag;
        var camera = node.Add(new Camera { Background = Night });
        var picture = root.AddChild("Backdrop", new SpriteRenderer
        {
            Sprite = Sprites.Get("play_lamplight_lane_blur"),
            SortingLayer = "Background",
            SortingOrder = short.MinValue,
        });
        picture.Node.Add(new Backdrop { Camera = camera, Picture = picture });
        return camera;
    }

    /// <summary>Starts the level afresh, unless it is still being opened.</summary>
    private void PlayAgain()
    {
        if (opening is { IsDone: false })
        {
            return;
        }

        opening = StartRoutine(OpenRoutine());
    }

    private IEnumerator OpenRoutine()
    {
        // The engine finds its camera and its hosts when it starts, on the first frame after it joined the scene.
        yield return null;
        screen.Notice.Hide();
        tray.Clear();
        var level = new M3Level();
        level.Config(record);
        engine.CacheLevelKindAndIndexFromUserData();
        yield return engine.StopM3Engine();
        M3EngineRandom.Instance.SetSeed(seed ?? Environment.TickCount);
        yield return engine.OpenNewLevel(level, fromConstructor: false);
        yield return engine.RunLevel();
        tray.Lay(engine);
        engine.LetPlayerPlay(true);
        Log.Info($"{level.Name} is open: {engine.Tasks.Count} goals in {engine.GetTurnLimit} moves");
        LogWhereCellsAre();
    }

    /// <summary>Names the window pixels, from the top left, of the first and the last cell's centre.</summary>
    private void LogWhereCellsAre()
    {
        Vector2 PixelOf(int row, int col)
        {
            var point = engine.M3Camera.WorldToScreen(engine.GenerateScorePosition(row, col));
            return new Vector2(point.X, Display.Height - point.Y);
        }

        var board = engine.Visualizer;
        var (first, last) = (PixelOf(board.startRow, board.startCol), PixelOf(board.endRow, board.endCol));
        Log.Info($"Its {board.endRow - board.startRow + 1} rows and {board.endCol - board.startCol + 1} columns "
            + $"have their centres from ({first.X:0}, {first.Y:0}) to ({last.X:0}, {last.Y:0})");
    }
}
