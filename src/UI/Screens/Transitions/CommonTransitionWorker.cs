using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>
/// Opens a screen: loads it, unloads the others if it is exclusive, and hands the display to its camera. A screen
/// keeps its camera on a root node of its own, because that whole root is carried over and then destroyed.
/// </summary>
/// <param name="screen">The screen to open.</param>
/// <param name="mode">The order of loading and unloading.</param>
/// <param name="sourceScene">The scene being left; by default the one that is active when the work starts.</param>
public partial class CommonTransitionWorker(
    ScreenObject screen,
    CommonTransitionWorker.CommonTransitionWorkerMode mode = default,
    Scene? sourceScene = null) : TransitionWorker(screen)
{
    // The share of the progress that the screen's own loaders account for.
    private const float LoadersProgress = 0.1f;

    private bool isDone;
    private long collectedInFrame = -1;

    public enum CommonTransitionWorkerMode
    {
        AsyncUnloadFirst,
        AsyncUnloadLast,
        SyncUnloadFirst,
    }

    public override bool IsDone => isDone;

    protected virtual float StartProgress => 0;

    protected virtual float RequiredComponentsFoundProgress => 0.1f;

    protected virtual float SceneLoadingCompletedProgress => 0.8f;

    protected virtual float FinalProgress => 1;

    protected override IEnumerator Task()
    {
        ReportProgress(StartProgress);
        switch (Screen.Type)
        {
            case ScreenType.Scene:
                yield return OpenSceneRoutine();
                ReleaseLeftovers();
                break;
            case ScreenType.Template:
                OpenTemplate();
                break;
            default:
                throw new NotSupportedException($"Loading screen of type {Screen.Type} not supported.");
        }

        isDone = true;
        ReportProgress(FinalProgress);
    }

    /// <summary>
    /// Collects what the screen left behind and what loading the next one made, and hands the room back to the system,
    /// while the transition still covers the screen: otherwise it stays with the game until a full collection comes
    /// by itself, and a level is played on top of the world that it replaced. What the new screen built then lies in
    /// the old generation, so no collection in the middle of play has to copy it all in one frame.
    /// </summary>
    private void ReleaseLeftovers()
    {
        // Twice in a frame would find nothing more.
        if (collectedInFrame != Clock.Frame)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            collectedInFrame = Clock.Frame;
        }
    }

    private static Node? FindCameraRoot(Scene scene) =>
        scene.Roots.FirstOrDefault(root => root.Active && root.GetInChildren<Camera>() is not null);

    private void OpenTemplate()
    {
        var wantsParent = Screen.TemplateParentType == ScreenTemplateParentType.Custom;
        var parent = wantsParent ? Stage.Find(Screen.CustomTemplateParentName ?? "") : null;
        ReportProgress(RequiredComponentsFoundProgress);
        if (wantsParent && parent is null)
        {
            Log.Warning($"Failed to find custom parent with name \"{Screen.CustomTemplateParentName}\"");
        }

        (Screen.Template ?? throw new InvalidOperationException($"The screen \"{Screen.Name}\" has no template."))
            .Clone(parent);
    }

    private IEnumerator OpenSceneRoutine()
    {
        var leaving = sourceScene ?? Stage.Active;
        var oldCamera = FindCameraRoot(leaving);
        ReportProgress(RequiredComponentsFoundProgress);
        var unloadsFirst = Screen.Exclusive && mode != CommonTransitionWorkerMode.AsyncUnloadLast;
        if (unloadsFirst)
        {
            if (mode == CommonTransitionWorkerMode.AsyncUnloadFirst && oldCamera is not null)
            {
                Stage.Persist(oldCamera);
            }

            yield return UnloadScreensRoutine(leaving, spared: null);
        }

        if (mode == CommonTransitionWorkerMode.SyncUnloadFirst)
        {
            oldCamera?.DestroyNow();
        }

        var load = Stage.Load(Screen.Scene);
        yield return FinishLoadRoutine(load, oldCamera, isLeavingGone: unloadsFirst);
        if (Screen.Exclusive && mode == CommonTransitionWorkerMode.AsyncUnloadLast)
        {
            yield return UnloadScreensRoutine(leaving, spared: load.Scene);
        }
    }

    /// <param name="isLeavingGone">The screen being left has been unloaded already.</param>
    private IEnumerator FinishLoadRoutine(SceneOperation load, Node? oldCamera, bool isLeavingGone)
    {
        load.Completed += _ =>
        {
            if (FindCameraRoot(load.Scene) is not null)
            {
                oldCamera?.DestroyNow();
            }
        };
        for (var start = Progress; !load.IsDone;)
        {
            ReportProgress(Maths.Lerp(start, SceneLoadingCompletedProgress, load.Progress));
            yield return null;
        }

        ReportProgress(SceneLoadingCompletedProgress - LoadersProgress);
        if (!load.Scene.IsLoaded)
        {
            throw new InvalidOperationException("Failed to find loading scene.");
        }

        if (isLeavingGone)
        {
            // The new screen's loaders may build over several frames, such as a level's board; they do it in the
            // room that the old one left, not on top of it.
            ReleaseLeftovers();
        }

        yield return NotifyRoutine<IAsyncScreenLoader>(load.Scene, RunLoader, ScreenEvent.Loaded);
        if (Screen.MakeActive)
        {
            Stage.Active = load.Scene;
        }

        ReportProgress(SceneLoadingCompletedProgress);
    }
}
