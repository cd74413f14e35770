using System.Globalization;
using Quillbrook.Bench.Shell;
using Quillbrook.Board.Engine;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;
using Quillbrook.Support.Board;
using Quorvi.Shared.ScreenManagement;
using Quorvi.UI;
using Velmor;
using Velmor.Prototypes;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// Seeded random clicks, drags, keys and window sizes all over the game, on the headless host, for a long stretch of
/// game time. Every logged error and every state that a player could not leave is printed and counted.
/// </summary>
internal sealed class MonkeyBenchmark : IBenchmark
{
    private const int FrameRate = 30;
    private const float LongestTurn = 120;
    private const float LongestTransition = 60;
    private const float WayOutEvery = 300;
    private const float WayOutBudget = 120;

    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (2560, 1440), (720, 1280), (640, 360)];

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.A, Key.S, Key.D, Key.Z, Key.Digit1, Key.Digit2, Key.Digit3,
    ];

    // Buttons whose names say that they lead back; the way out tries them first.
    private static readonly string[] WaysBack = ["close", "leave", "back", "no", "ok", "continue", "skip", "play"];

    private readonly HashSet<string> seen = [];
    private Random random = new();
    private ShellDriver? game;
    private DateTimeOffset origin;
    private long acted;
    private int errors;
    private int stuck;

    public string Verb => "monkey";

    public string Summary => "[MINUTES [SEED]] random input on every screen for an hour of game time: no error, no trap";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        var numbers = arguments.Select(word => double.Parse(word, CultureInfo.InvariantCulture)).ToList();
        var (minutes, seed) = (numbers is [var count, ..] ? count : 60, (int)numbers.ElementAtOrDefault(1));
        random = new Random(seed);
        var (actions, restarts) = (0, 0);
        var frames = (long)(minutes * 60 * FrameRate);
        using (game = new ShellDriver(FrameRate))
        {
            origin = game.Host.Time.GetUtcNow();
            Start();
            var (busySince, transitionSince, nextWayOut) = (0L, 0L, (long)(WayOutEvery * FrameRate));
            for (long frame = 0; frame < frames; frame = Frames)
            {
                try
                {
                    Act();
                    actions++;
                    busySince = IsBoardBusy ? busySince : Frames;
                    transitionSince = IsInTransition ? transitionSince : Frames;
                    var trap = Frames - busySince > LongestTurn * FrameRate ? "a turn that never ends"
                        : Frames - transitionSince > LongestTransition * FrameRate ? "a transition that never ends"
                        : Frames >= nextWayOut ? FindWayOut()
                        : null;
                    nextWayOut = Frames >= nextWayOut ? Frames + (long)(WayOutEvery * FrameRate) : nextWayOut;
                    if (trap is not null)
                    {
                        Complain(ref stuck, $"stuck in {trap}: {Describe()}");
                        (busySince, transitionSince) = (Frames, Frames);
                        Restart();
                        restarts++;
                    }
                    else if (App.IsQuitRequested || IsOpen(NavigationService.ConstructorScreen))
                    {
                        // The editor is left, and the game quit, by closing the window.
                        seen.Add(App.IsQuitRequested ? "quit" : "editor");
                        Restart();
                        restarts++;
                    }
                }
                catch (Exception failure) when (failure is not OutOfMemoryException)
                {
                    Complain(ref errors, $"{failure.GetType().Name}: {string.Join("\n    ", failure.Message.Split('\n').Take(12))}\n    in {Describe()}");
                    (busySince, transitionSince) = (Frames, Frames);
                    Restart();
                    restarts++;
                }
            }
        }

        report.Note("Game minutes", minutes);
        report.Note("Actions", actions);
        report.Note("Restarts after a quit, the editor, an error or a trap", restarts);
        report.Say($"Seen: {string.Join(", ", seen.Order(StringComparer.Ordinal))}");
        report.AtMost("Errors", errors, 0);
        report.AtMost("States that a player could not leave", stuck, 0);
    }

    /// <summary>Game time spent on input and waits, in frames; starting the game again is not counted.</summary>
    private long Frames => acted + (long)((game!.Host.Time.GetUtcNow() - origin).TotalSeconds * FrameRate);

    private static bool IsBoardBusy => IsOpen(NavigationService.MatchScreen) && ShellDriver.Engine is { } engine
        && engine.GameState is not (M3EngineLine.M3GameState.PlayerTurn or M3EngineLine.M3GameState.Win
            or M3EngineLine.M3GameState.Lose or M3EngineLine.M3GameState.None or M3EngineLine.M3GameState.Unknown);

    private static bool IsInTransition =>
        Stage.FindScene(ShellScreens.TransitionScene) is not null || Stage.FindScene(ShellScreens.LoadingScene) is not null;

    private static bool IsOpen(string screen) => ScreenManager.IsScreenExists(screen) && ScreenManager.IsScreenOpen(screen);

    private void Start()
    {
        acted = Frames;
        game!.Launch();
        origin = game.Host.Time.GetUtcNow();
        Look();
    }

    private void Restart()
    {
        try
        {
            game!.Host.Restart();
            Start();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Complain(ref errors, $"the game did not start again: {failure.Message.Split('\n')[0]}");
            throw;
        }
    }

    private void Act()
    {
        var host = game!.Host;
        var roll = random.NextDouble();
        if (roll < 0.3 && IsOpen(NavigationService.MatchScreen) && !Popups().Any() && game.IsBoardWaiting
            && ShellDriver.Engine is { } engine && new MoveFinder(engine).FindAll().Count > 0)
        {
            // Moves that count carry the game on to wins, losses and the story beyond them. A guided step that
            // teaches a booster lets no move through; random clicks find the booster.
            game.MakeMove(new BoardDriver(host, engine));
        }
        else if (roll < 0.45 && Buttons() is { Count: > 0 } buttons)
        {
            game.Click(buttons[random.Next(buttons.Count)].Box.ScreenRect.Center);
        }
        else if (roll < 0.65)
        {
            game.Click(AnyPoint());
        }
        else if (roll < 0.8)
        {
            var (from, to) = (AnyPoint(), AnyPoint());
            game.Press(from);
            for (var step = 1; step <= 4; step++)
            {
                game.MovePointer(Vector2.Lerp(from, to, step / 4f));
            }

            game.Release(to);
        }
        else if (roll < 0.9)
        {
            host.PressKey(Keys[random.Next(Keys.Length)]);
        }
        else if (roll < 0.93)
        {
            var (width, height) = Sizes[random.Next(Sizes.Length)];
            host.Resize(width, height);
        }
        else
        {
            game.Run((float)(0.5 + random.NextDouble() * 2.5));
        }

        Look();
    }

    /// <summary>Clicks its way back to the world as a player would, and names the state if it cannot.</summary>
    private string? FindWayOut()
    {
        var deadline = Frames + (long)(WayOutBudget * FrameRate);
        while (!game!.IsWorldShowing && !IsOpen(NavigationService.ConstructorScreen) && Frames < deadline)
        {
            var buttons = Buttons();
            var back = buttons.FindAll(button => WaysBack.Any(word => button.Node.Name.Contains(word, StringComparison.OrdinalIgnoreCase)));
            var choice = back.Count > 0 && random.NextDouble() < 0.6 ? back : buttons;
            if (choice.Count > 0 && random.NextDouble() < 0.85)
            {
                game.Click(choice[random.Next(choice.Count)].Box.ScreenRect.Center);
            }
            else
            {
                game.Host.PressKey(Key.Escape);
            }

            game.Run(0.5f);
        }

        return game.IsWorldShowing || IsOpen(NavigationService.ConstructorScreen) ? null : "a screen with no way back to the world";
    }

    private Vector2 AnyPoint() => new(random.NextSingle() * Display.Width, random.NextSingle() * Display.Height);

    /// <summary>
    /// What can be pressed now: usable, and not covered at its centre by a popup's shade or anything else, since a
    /// click there lands on the cover and, for a shade, closes the popup that a way back had just opened. Quitting the
    /// game is left out nine times in ten, or little else is seen.
    /// </summary>
    private List<Pressable> Buttons() => Stage.FindAllOfType<Pressable>().FindAll(button =>
        button.Node.ActiveInHierarchy && button.IsUsable && IsReachable(button)
        && (!button.Node.Name.Contains("quit", StringComparison.OrdinalIgnoreCase) || random.NextDouble() < 0.1));

    /// <summary>The pointer at the button's centre reaches the button or a graphic of its own.</summary>
    private static bool IsReachable(Pressable button)
    {
        for (var node = HitTest.Top(button.Box.ScreenRect.Center); node is not null; node = node.Parent)
        {
            if (node == button.Node)
            {
                return true;
            }
        }

        return false;
    }

    private void Look()
    {
        foreach (var scene in Stage.Scenes)
        {
            seen.Add(scene.Name);
        }

        seen.UnionWith(Popups());
    }

    private static string Describe() => string.Join(
        ", ",
        Stage.Scenes.Select(scene => scene.Name)
            .Concat(Popups().Select(popup => $"popup {popup}"))
            .Append(ShellDriver.Engine is { } engine ? $"board {engine.GameState}" : "no board"));

    /// <summary>The names of the open popups, none while no scene can host them.</summary>
    private static IEnumerable<string> Popups() =>
        Stage.FindOfType<UIController>() is { } host ? host.ActivePopups.Select(popup => popup.name) : [];

    private static void Complain(ref int count, string text)
    {
        count++;
        Console.WriteLine($"  {text}");
    }
}
