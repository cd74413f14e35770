/*
 * Drives a dialogue as a routine over its command list, while State moves from Waiting through
 * Playing and Finishing to Finished. Play starts PlaybackRoutine, which waits for the actors,
 * builds the popup manager from them and then takes the commands one by one. The end of the list
 * and an operation that ends the dialogue both lead to Stop, which closes the popup and reaches
 * OnFinialized, at once or after the closing animation.
 */
using System.Collections;
using System.Collections.Concurrent;
using Velmor.Meta.Dialogue.Operations;

namespace Velmor.Meta.Dialogue;

/// <summary>
/// Plays one dialogue once: loads its actors, runs its commands in order, closes its popup, reports through
/// <see cref="Finished"/> and destroys its own node. A command that fails is logged and the next one runs.
/// </summary>
public sealed partial class DialoguePlayer : Component
{
    public const string ActorKeyPrefix = "actor-";

    private static readonly Dictionary<string, string> LocationScreens = new() { ["global"] = "world" };

    /// <summary>
    /// Kept only for disposal at the end: the loop neither polls parallel operations nor asks them
    /// whether to stop or skip.
    /// </summary>
    private readonly List<Operation> activeParallelOperations = [];
    private readonly List<AssetHandle<DialogActor>> actorRequests = [];
    private ConcurrentDictionary<string, DialogActor>? actorsCollection;
    private DialoguePopupManager? popupManager;
    private DialogueData data = new();
    private UIController? ui;
    private Operation? currentOperation;
    private int command;
    /// <summary>
    /// While set, lines are dropped but moods still apply, so later popups show the right ones; any
    /// other command clears it. After a skip in the first of Say, Say, Mood, Say, Wait, Say, the
    /// second and third Say are dropped, and the last is shown.
    /// </summary>
    private bool skipNextLines;

    /// <summary>Raised once. True when the dialogue ran through; false when it was cut short by disabling the player.</summary>
    public event Action<DialoguePlayer, bool>? Finished;

    public string DialogueName { get; private set; } = "";

    public PlayerState State { get; private set; } = PlayerState.Waiting;

    /// <summary>Made once the actors are loaded.</summary>
    public DialoguePopupManager? PopupManager => popupManager;

    /// <summary>The index of the next command to take; lines passed over by a skip count too.</summary>
    public int CommandIndex => command;

    public void Play(string name, DialogueData dialogue, UIController host)
    {
        if (State != PlayerState.Waiting)
        {
            throw new InvalidOperationException("Playback already started.");
        }

        (data, command, ui, DialogueName, State) = (dialogue, 0, host, name, PlayerState.Playing);
        StartRoutine(PlaybackRoutine());
    }

    /// <summary>
    /// The flag stoppedByPlayer is passed on to Finished, so true also covers a dialogue that an
    /// operation ended early.
    /// </summary>
    public void Stop(bool waitForClosingAnimation, bool stoppedByPlayer)
    {
        if (State == PlayerState.Finished)
        {
            return;
        }

        State = PlayerState.Finishing;
        try
        {
            if (popupManager is { State: not DialoguePopupState.Finilized } manager)
            {
                manager.CloseDialog(true);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Dialogue \"{DialogueName}\" could not close its popup: {exception}");
        }

        // With no popup open, CloseDialog has already finalized the manager and there is nothing
        // to wait for. Otherwise the manager is finalized only when the popup reports that it has
        // closed.
        if (popupManager is { State: not DialoguePopupState.Finilized } && waitForClosingAnimation && Node.ActiveInHierarchy)
        {
            StartRoutine(FinalizeWhenClosed(stoppedByPlayer));
        }
        else
        {
            OnFinialized(stoppedByPlayer);
        }
    }

    protected override void OnDisabled()
    {
        if (State == PlayerState.Playing && command == data.Commands.Count)
        {
            Stop(false, false);
        }
    }

    /// <summary>A player that goes mid-dialogue takes its popup with it.</summary>
    protected override void OnDestroyed()
    {
        DisposeOperations();
        // CloseDialog throws on a finalized manager, hence the check of its state.
        if (State != PlayerState.Finished && popupManager is { State: not DialoguePopupState.Finilized } manager)
        {
            manager.CloseDialog(true);
        }

        ReleaseActors();
    }

    private IEnumerator PlaybackRoutine()
    {
        yield return FetchActorsRoutine();
        popupManager = new DialoguePopupManager(ui!, actorsCollection!, data.LeftActors, data.RightActors);
        while (command < data.Commands.Count)
        {
            // The index moves on before the command runs, so a failed command is not tried again.
            var next = data.Commands[command++];
            if (next.Type == DialogueCommandType.Say && skipNextLines)
            {
                continue;
            }

            if (next.Type != DialogueCommandType.Mood)
            {
                skipNextLines = false;
            }

            if (TryExecute(next) is not { } operation)
            {
                continue;
            }

            if (next.Parallel)
            {
                activeParallelOperations.Add(operation);
                continue;
            }

            currentOperation = operation;
            // Done and Failed both end the wait, so a failed operation is still questioned and
            // disposed below.
            while (Poll(operation, next) == Progress.Running)
            {
                yield return null;
            }

            currentOperation = null;
            var (stop, skip) = AskAfterwards(operation, next);
            operation.Dispose();
            if (stop)
            {
                Stop(true, true);
                yield break;
            }

            skipNextLines |= skip;
            // Only commands that were waited for take this extra frame; dropped, failed and
            // parallel ones lead straight to the next command.
            yield return null;
        }

        yield return null;
        Stop(true, true);
    }

    private IEnumerator FinalizeWhenClosed(bool stoppedByPlayer)
    {
        while (popupManager is { State: not DialoguePopupState.Finilized })
        {
            yield return null;
        }

        OnFinialized(stoppedByPlayer);
    }

    /// <summary>
    /// State is set and the handlers are detached before the call, so a handler that calls Stop
    /// returns at once and the event is not raised twice. The finally block destroys the node and
    /// releases the actors even if a handler throws.
    /// </summary>
    private void OnFinialized(bool stoppedByPlayer)
    {
        State = PlayerState.Finished;
        var finished = Finished;
        Finished = null;
        DisposeOperations();
        try
        {
            finished?.Invoke(this, stoppedByPlayer);
        }
        finally
        {
            Node.Destroy();
            ReleaseActors();
        }
    }

    /// <summary>
    /// Runs both at the end of playback and on destruction; clearing the references leaves a second
    /// call nothing to dispose.
    /// </summary>
    private void DisposeOperations()
    {
        currentOperation?.Dispose();
        currentOperation = null;
        activeParallelOperations.ForEach(operation => operation.Dispose());
        activeParallelOperations.Clear();
    }
}
