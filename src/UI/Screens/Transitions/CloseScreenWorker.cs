/*
 * Closes one scene-based screen as a transition's work: the constructor refuses templates at once,
 * and the routine then looks the scene up by name and waits for its unloading.
 */
using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>Unloads a screen's scene, without telling its components.</summary>
public class CloseScreenWorker : TransitionWorker
{
    public CloseScreenWorker(ScreenObject screen)
        : base(screen)
    {
        if (screen.Type == ScreenType.Template)
        {
            throw new NotImplementedException("Closing screens of type Template is not supported.");
        }
    }

    public override bool IsDone => Progress == 1;

    protected override IEnumerator Task()
    {
        ReportProgress(0);
        // A scene that is not open is skipped, and the worker still ends at 1, so it counts as
        // done.
        if (Stage.FindScene(Screen.Scene) is { } scene)
        {
            yield return Stage.Unload(scene);
        }

        ReportProgress(1);
    }
}
