using System.Collections;

namespace Quorvi.Shared;

public static class ComponentExtensions
{
    /// <summary>Waits in scaled time. The call is dropped if the component's node is deactivated first.</summary>
    public static Routine WaitAndRun(this Component behaviour, float seconds, Action? callback) =>
        behaviour.StartRoutine(WaitAndRunRoutine(seconds, callback));

    public static IEnumerator WaitAndRunRoutine(float seconds, Action? callback)
    {
        yield return Wait.Seconds(seconds);
        callback?.Invoke();
    }

    public static string GetScenePath(this Component behaviour) => behaviour.Node.Path;

    public static T? FindObjectOfTypeInMyScene<T>(this Component behaviour)
        where T : class => behaviour.Node.Scene is { } scene ? Toolbox.FindObjectOfTypeInScene<T>(scene) : null;
}
