using System.Runtime.ExceptionServices;

namespace Quillbrook.Platform;

/// <summary>The order of one frame. A host calls <see cref="Start"/>, then <see cref="Step"/> for each frame.</summary>
public static class GameLoop
{
    public static void Start(string dataFolder, TimeProvider? time = null)
    {
        App.DataFolder = dataFolder;
        App.Time = time ?? TimeProvider.System;
    }

    /// <exception cref="Exception">The game cannot go on: the error given to <see cref="App.Fail"/>.</exception>
    public static void Step(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Mixer.Step(realSeconds);
        InputQueue.BeginFrame();
        Dispatcher.RunPosted();
        Stage.RunOperations();
        Canvas.FitAll();
        Lifecycle.StartNewcomers();
        InputRouter.Run();

        while (Clock.TryBeginFixedStep())
        {
            Lifecycle.Run(Hook.FixedStep);
            Scheduler.Resume(RoutinePhase.FixedStep);
        }

        Lifecycle.Run(Hook.Update);
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Scheduler.Resume(RoutinePhase.Update);

        Lifecycle.Run(Hook.LateUpdate);
        Canvas.RefreshAll();
        Scheduler.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.DestroyCondemned();
        ThrowIfFailed();
    }

    /// <summary>
    /// Throws the error given to <see cref="App.Fail"/>, if any. A host that stops because the game asked it to calls
    /// this after its last frame, since the drawing that follows a step may fail too.
    /// </summary>
    public static void ThrowIfFailed()
    {
        if (App.Failure is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    /// <summary>Tells every component of the quit, destroys all nodes and returns static state to its start.</summary>
    public static void Stop()
    {
        Lifecycle.Broadcast(Hook.Quit);
        Stage.UnloadEverything();
        StaticState.Reset();
    }
}
