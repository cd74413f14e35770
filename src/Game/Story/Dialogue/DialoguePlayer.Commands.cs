/*
 * Shields the playback loop from failing commands and manages the actor assets that a dialogue
 * needs. For a command that is not parallel, the loop calls TryExecute, then Poll once a frame,
 * then AskAfterwards; all three turn an exception into a log entry and a plain result, so the
 * routine goes on. FetchActorsRoutine fills actorsCollection before the first command runs, and
 * ReleaseActors gives the handles back at the end.
 */
using System.Collections;
using System.Collections.Concurrent;
using Velmor.Meta.Dialogue.Operations;

namespace Velmor.Meta.Dialogue;

public sealed partial class DialoguePlayer
{
    private enum Progress
    {
        Running,
        Done,
        Failed,
    }

    /// <exception cref="ArgumentException">The command's type is not one of the script's.</exception>
    public static Operation CreateOperation(DialogueCommandType type) => type switch
    {
        DialogueCommandType.Say => new SayOperation(),
        DialogueCommandType.Mood => new PrimitiveOperation((manager, mood) => manager.SetActorMood(mood.Actor, mood.Value)),
        DialogueCommandType.SceneAnimation => new PlaySceneAnimationOperation(),
        DialogueCommandType.CloseDialog => new PrimitiveOperation((manager, _) => manager.CloseDialog(false)),
        DialogueCommandType.SetLocation => new SetLocationOperation(LocationScreens),
        DialogueCommandType.ShowTutorial => new ShowTutorialOperation(),
        DialogueCommandType.Wait => new WaitOperation(),
        DialogueCommandType.ReadInput => new HandleInputOperation(),
        _ => throw new ArgumentException($"Unknown command type: {type}", nameof(type)),
    };

    /// <summary>
    /// Null tells the loop to go on to the next command. An operation that threw in Execute is
    /// disposed here, because the caller never receives it.
    /// </summary>
    private Operation? TryExecute(DialogueCommand next)
    {
        Operation? operation = null;
        try
        {
            operation = CreateOperation(next.Type);
            operation.Execute(popupManager!, next);
            return operation;
        }
        catch (Exception exception)
        {
            operation?.Dispose();
            ReportFailure(next, exception);
            return null;
        }
    }

    /// <summary>
    /// IsFinished is asked before Update, so an operation already finished after Execute gets no
    /// Update and costs no waiting frame.
    /// </summary>
    private Progress Poll(Operation operation, DialogueCommand current)
    {
        try
        {
            if (operation.IsFinished())
            {
                return Progress.Done;
            }

            operation.Update(Clock.DeltaTime);
            return Progress.Running;
        }
        catch (Exception exception)
        {
            ReportFailure(current, exception);
            return Progress.Failed;
        }
    }

    /// <summary>
    /// A failure in either question counts as neither stopping nor skipping, so the script goes on.
    /// </summary>
    private (bool Stop, bool Skip) AskAfterwards(Operation operation, DialogueCommand current)
    {
        try
        {
            return (operation.ShouldStopPlayback(), operation.ShouldSkipDialogue());
        }
        catch (Exception exception)
        {
            ReportFailure(current, exception);
            return (false, false);
        }
    }

    /// <summary>
    /// The loop has already advanced the index, so the logged number counts from one: the first
    /// command is reported as command 1.
    /// </summary>
    private void ReportFailure(DialogueCommand failed, Exception exception) => Log.Error(
        $"Dialogue \"{DialogueName}\": command {command} ({failed.Type} {failed.Actor} {failed.Value}) failed and was passed over: {exception.Message}");

    private IEnumerator FetchActorsRoutine()
    {
        // This frame lets Play return before any loading starts, so its caller can still subscribe
        // to Finished in time.
        yield return null;
        actorsCollection = new ConcurrentDictionary<string, DialogActor>();
        foreach (var name in data.LeftActors.Concat(data.RightActors).Where(name => !string.IsNullOrWhiteSpace(name)))
        {
            var request = AssetLoader.Load<DialogActor>(ActorKeyPrefix + name);
            actorRequests.Add(request);
            request.Completed += OnActorLoaded;
        }

        while (actorRequests.Exists(request => !request.IsDone))
        {
            yield return null;
        }
    }

    /// <summary>
    /// Actors are keyed by the asset's own Name, and the first one to arrive under a name is kept.
    /// </summary>
    private void OnActorLoaded(AssetHandle<DialogActor> request)
    {
        if (request.Result is not { } actor || actorsCollection is null || !actorsCollection.TryAdd(actor.Name, actor))
        {
            request.Release();
        }
    }

    private void ReleaseActors()
    {
        actorRequests.ForEach(request => request.Release());
        actorRequests.Clear();
        actorsCollection = null;
    }
}
