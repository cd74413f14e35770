/*
 * Runs the loading screen from its start until its scene is unloaded. OnStarted hands this
 * transition and a LoadingTransitionWorker to ScreenManager, and CreateTransitionRoutine then
 * waits in turn for consent, the worker, the publisher's services and the social service. Beside
 * it, ProgressUpdater copies the worker's progress into targetProgress, which OnUpdate eases the
 * bar towards.
 */
using System.Collections;

namespace Velmor;

/// <summary>
/// The first screen: it waits for the consent, opens the story's location and the first screen behind itself,
/// reads the level pack, starts the social service, and then fades out and unloads its own scene.
/// </summary>
public sealed class LoadingTransition : Transition
{
    /// <summary>Seconds of the smoothing of the bar.</summary>
    private const float SmoothTime = 0.1f;

    public OmvexInit OmvexInit = null!;

    public string TargetScreen = NavigationService.WorldScreen;

    public ProgressBar? ProgressBar;

    public ClipPlayer? Animator;

    private float targetProgress;
    private float progressBarVelocity;
    private Scene scene = null!;

    public override IEnumerator CreateTransitionRoutine(TransitionWorker? worker)
    {
        // Runs beside this routine, so the bar can follow the worker while the waits below hold
        // this one up.
        StartRoutine(ProgressUpdater(worker!));
        while (!OmvexInit.IsGDPRAccepted)
        {
            yield return null;
        }

        yield return worker;
        while (!OmvexInit.IsDone)
        {
            yield return null;
        }

        SocialService.Init();
        while (!SocialService.IsInitCompleted)
        {
            yield return null;
        }

        yield return Wait.Seconds(1);
        yield return HideRoutine();
    }

    public IEnumerator ProgressUpdater(TransitionWorker worker)
    {
        while (worker.Progress < 1)
        {
            targetProgress = worker.Progress;
            yield return null;
        }

        // The loop ends without copying the final value, so the bar's target is set to full here.
        targetProgress = 1;
    }

    public IEnumerator HideRoutine()
    {
        // With no animator, or when the clip does not play, the wait is skipped and the scene is
        // still unloaded.
        if (Animator is not null && Animator.Play("hide"))
        {
            yield return Animator.WaitForStateFinished("hide");
        }

        Stage.Unload(scene);
        Log.Info("Loading is done");
    }

    protected override void OnStarted()
    {
        // Kept before the transition starts, because HideRoutine unloads this scene at the end.
        scene = Node.Scene!;
        // The worker gets a copy with Exclusive off, so the screen passed in keeps its own
        // setting.
        ScreenManager.StartTransition(TargetScreen, this, screen => new LoadingTransitionWorker(
            new ScreenObject
            {
                Name = screen.Name,
                Type = screen.Type,
                Scene = screen.Scene,
                Exclusive = false,
                MakeActive = screen.MakeActive,
            }));
    }

    protected override void OnUpdate()
    {
        if (ProgressBar is not null)
        {
            ProgressBar.Amount = Maths.SmoothDamp(ProgressBar.Amount, targetProgress, ref progressBarVelocity, SmoothTime);
        }
    }
}
