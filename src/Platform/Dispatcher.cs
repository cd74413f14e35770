using System.Collections.Concurrent;

namespace Quillbrook.Platform;

/// <summary>Hands work from any thread to the main thread, which runs it at the start of the next frame.</summary>
public static class Dispatcher
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    static Dispatcher() => StaticState.OnReset(Posted.Clear);

    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                App.Report(exception);
            }
        }
    }
}
