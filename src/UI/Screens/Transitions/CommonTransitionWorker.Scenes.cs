/*
 * Supplies the worker's steps for emptying and announcing scenes. Unloading goes through the
 * configured screens, then the scene being left; each scene's participants are run to their end
 * before its handlers hear the event and it is unloaded. Loading shares the same notification
 * step, with loaders in place of unloaders.
 */
using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

public partial class CommonTransitionWorker
{
    private static IEnumerator UnloadScreensRoutine(Scene leaving, Scene? spared)
    {
        foreach (var other in ScreenManagerConfig.Instance.ScreenCollection.Screens)
        {
            // The scene being left is skipped here because it goes last, below. The spared one is
            // the newly loaded screen when unloading follows loading, and null when unloading
            // comes first.
            if (other.Type != ScreenType.Template && Stage.FindScene(other.Scene) is { } scene
                && scene != leaving && scene != spared)
            {
                yield return UnloadRoutine(scene);
            }
        }

        yield return UnloadRoutine(leaving);
    }

    private static IEnumerator UnloadRoutine(Scene scene)
    {
        if (scene.IsLoaded && scene != Stage.Persistent)
        {
            yield return NotifyRoutine<IAsyncScreenUnloader>(scene, RunUnloader, ScreenEvent.Unloading);
            yield return Stage.Unload(scene);
        }
    }

    /// <summary>Waits for the scene's participants one after another, then tells its handlers.</summary>
    private static IEnumerator NotifyRoutine<T>(Scene scene, Func<T, IEnumerator> run, ScreenEvent screenEvent)
        where T : class
    {
        var roots = scene.Roots.ToList().Where(root => root.Active);
        // Gathered before any participant runs, so a handler that a participant creates is not
        // told of this event.
        var handlers = roots.SelectMany(root => root.GetAllInChildren<IScreenEventHandler>()).ToList();
        foreach (var participant in roots.SelectMany(root => root.GetAllInChildren<T>()))
        {
            yield return run(participant);
        }

        handlers.ForEach(handler => handler.OnScreenEvent(screenEvent));
    }

    private static IEnumerator RunLoader(IAsyncScreenLoader loader)
    {
        // Work that was started elsewhere is not started twice, only waited for.
        if (!loader.IsAsyncLoadingStarted())
        {
            loader.StartLoading();
        }

        return loader.WaitForAsyncLoading();
    }

    private static IEnumerator RunUnloader(IAsyncScreenUnloader unloader)
    {
        if (!unloader.IsAsyncUnloadingStarted())
        {
            unloader.StartUnloading();
        }

        return unloader.WaitForAsyncUnloading();
    }
}
