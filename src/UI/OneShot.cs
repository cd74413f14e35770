namespace Quorvi.UI.Helpers;

internal static class OneShot
{
    /// <summary>Raises an event and drops its subscribers, so that each is served once even if it raises it again.</summary>
    public static void Raise(ref Action? handlers)
    {
        var served = handlers;
        handlers = null;
        served?.Invoke();
    }
}
