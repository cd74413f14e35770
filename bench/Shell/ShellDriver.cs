using System.Diagnostics;
using Quillbrook.Board.Engine;
using Quillbrook.Platform.Input;
using Quillbrook.Support.Board;
using Quorvi.UI;
using Velmor;
using Velmor.Meta.Dialogue;
using Velmor.Meta.ViewModels;
using Velmor.Prototypes;

namespace Quillbrook.Bench.Shell;

/// <summary>
/// The whole game on a headless host, from its loading screen: finds and clicks what it shows. Every frame goes
/// through <see cref="Frame"/>, so a caller can time it or paint it.
/// </summary>
internal sealed class ShellDriver : IDisposable
{
    // Work on a worker thread, such as reading the level pack, takes real time, and the manual clock runs far ahead
    // of the real one, so waits are measured in real seconds.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    public ShellDriver(int frameRate = 60, int width = 1280, int height = 720)
    {
        Host = new TestHost(width, height, frameRate);
        Frame = () => Host.Step();
    }

    public TestHost Host { get; }

    /// <summary>Runs one frame; replace it to time or paint each one.</summary>
    public Action Frame { get; set; }

    public bool IsOpen(string scene) => Stage.FindScene(scene) is { IsLoaded: true };

    public bool IsWorldShowing =>
        IsOpen(ShellScreens.WorldScene) && Stage.FindScene(ShellScreens.LoadingScene) is null
        && Stage.FindScene(ShellScreens.TransitionScene) is null;

    public static M3EngineLine? Engine => M3EngineLine.SharedEngine;

    public bool IsBoardWaiting =>
        Engine is { GameState: M3EngineLine.M3GameState.PlayerTurn } && Stage.FindScene(ShellScreens.TransitionScene) is null;

    public void Launch()
    {
        ShellScreens.Register();
        ShellScreens.Start();
        Wait(() => IsWorldShowing, "the world screen");
        Settle();
    }

    /// <summary>Reads the story's dialogues and closes its popups, until the world screen lets the player act.</summary>
    public void Settle() => Wait(
        () =>
        {
            if (Stage.FindOfType<UIController>() is not { } ui)
            {
                return false;
            }

            if (ui.ActiveDialogs.OfType<DialoguePopup>().Any(line => line.State == PopupState.Shown))
            {
                // The first tap shows the whole line, the next goes on.
                Click(Display.Size / 2);
                Run(0.3f);
                return false;
            }

            foreach (var (name, button) in StoryPopups)
            {
                if (Popup(name) is { State: PopupState.Shown } popup)
                {
                    Click(popup.Node.Find(button) ?? popup.Node);
                    return false;
                }
            }

            return Stage.FindOfType<MainSceneView>()?.Story is { CurrentState: MainSequenceStateMachine.State.Done, IsCommandsEnabled: true }
                && ui.ActiveDialogs.Count == 0 && ui.ActivePopups.Count == 0 && Stage.FindOfType<PopupController>() is null
                && Stage.FindScene(ShellScreens.TransitionScene) is null;
        },
        "the world screen to rest");

    /// <summary>Runs frames until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not within a minute.</exception>
    public void Wait(Func<bool> condition, string what)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > LongestWait)
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }

            Frame();
        }
    }

    public void Run(float seconds)
    {
        for (var i = 0; i < seconds * Host.FrameRate; i++)
        {
            Frame();
        }
    }

    public PopupController WaitForPopup(string name)
    {
        Wait(() => Popup(name) is { State: PopupState.Shown }, $"the popup \"{name}\"");
        return Popup(name)!;
    }

    /// <summary>Opens the first clue of the location and its level, and leaves the guide off.</summary>
    public M3EngineLine OpenFirstLevel()
    {
        Click(Find("Clue 0", null)?.Find("Body/Icon") ?? throw new InvalidOperationException("The world shows no clue."));
        Click("prelevel/play", WaitForPopup("pre_level").Node);
        Wait(() => IsBoardWaiting, "the board to wait for a move");
        Engine!.tutorialEngine.EnableTutorial = false;
        return Engine;
    }

    /// <summary>Goes back to the world through the settings, as a player who gives up would.</summary>
    public void LeaveLevel()
    {
        Click("Settings");
        Click("settings/leave_level", WaitForPopup("settings").Node);
        Click("pre_exit/leave", WaitForPopup("pre_exit").Node);
        Wait(() => IsWorldShowing, "the world screen");
        Settle();
    }

    /// <summary>
    /// Lets the bot play the open level to its end, each move made with the pointer, and waits until the popup that
    /// ends it is showing. Returns the number of moves made.
    /// </summary>
    public int PlayLevel(int maxMoves = 60)
    {
        var board = new BoardDriver(Host, Engine!);
        var moves = 0;
        for (; moves < maxMoves && !board.IsWon && !board.IsLost; moves++)
        {
            MakeMove(board);
        }

        Wait(() => Popup("win") is { State: PopupState.Shown } || Popup("lose") is { State: PopupState.Shown }, "the level's last popup");
        return moves;
    }

    /// <summary>Makes the move that the goal-seeking bot chooses, with the pointer, and waits for the turn to end.</summary>
    public void MakeMove(BoardDriver board)
    {
        var cells = new Bot(board).ChooseMove().Cells;
        Press(board.ScreenPoint(cells[0].Row, cells[0].Column));
        foreach (var cell in cells)
        {
            MovePointer(board.ScreenPoint(cell.Row, cell.Column));
        }

        Release(board.ScreenPoint(cells[^1].Row, cells[^1].Column));
        Wait(() => board.IsPlayerTurn || board.IsWon || board.IsLost, "the turn to end");
    }

    public void Click(string name, Node? root = null)
    {
        Click(Find(name, root) is { ActiveInHierarchy: true } found
            ? found
            : throw new InvalidOperationException($"Nothing named \"{name}\" is showing."));
    }

    public void Click(Node node) => Click(node.Box.ScreenRect.Center);

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Press(Vector2 point)
    {
        InputQueue.PointerMove(point);
        InputQueue.PointerDown(point, MouseButton.Left);
        Frame();
    }

    public void MovePointer(Vector2 point)
    {
        InputQueue.PointerMove(point);
        Frame();
    }

    public void Release(Vector2 point)
    {
        InputQueue.PointerUp(point, MouseButton.Left);
        Frame();
    }

    public void Dispose() => Host.Dispose();

    // The popups that the story opens on the world screen, and the button of each that closes it.
    private static readonly (string Popup, string Button)[] StoryPopups =
        [("clue", "clue/ok"), ("research_reward", "research_reward/take"), ("tablet", "Close"), ("loc_transition", "Panel")];

    private static PopupController? Popup(string name) =>
        UIService.Instance.Controller.ActivePopups.Find(entry => entry.name == name).controller;

    private static Node? Find(string name, Node? root) =>
        root is null ? Stage.Find(name) : Descendants(root).FirstOrDefault(node => node.Name == name);

    private static IEnumerable<Node> Descendants(Node node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));
}
