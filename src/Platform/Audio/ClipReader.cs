using System.Collections.Concurrent;

namespace Quillbrook.Platform.Audio;

/// <summary>
/// The thread that reads the clips played from their files, each a little ahead of where it plays, so that neither
/// the game's frames nor the sound device's thread wait for a file.
/// </summary>
internal static class ClipReader
{
    // While it has streams it looks at them this often, in milliseconds, even if the mixer does not wake it.
    private const int Patience = 100;

    private static readonly ConcurrentQueue<ClipStream> Arrivals = new();
    private static readonly ConcurrentQueue<(int Game, string Text)> Failures = new();
    private static readonly AutoResetEvent Signal = new(false);
    private static int isStarted;

    // Counts the games that stopped, so that a failure which the reader tells just as one stops is not told in the next.
    private static int game;

    static ClipReader() => StaticState.OnReset(() =>
    {
        Interlocked.Increment(ref game);
        Failures.Clear();
    });

    /// <summary>A stream of the clip from the given frame on, whose first frames are read at once.</summary>
    public static ClipStream Open(SoundClip clip, bool loops, long from)
    {
        var stream = new ClipStream(clip, loops, from, Volatile.Read(ref game));
        Arrivals.Enqueue(stream);
        Start();
        Wake();
        return stream;
    }

    /// <summary>Starts the thread unless it runs already.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref isStarted, 1) == 0)
        {
            new Thread(Run) { IsBackground = true, Name = "Clip reader" }.Start();
        }
    }

    public static void Wake() => Signal.Set();

    /// <summary>On the game thread: logs why a clip fell silent as it played.</summary>
    public static void ReportFailures()
    {
        while (Failures.TryDequeue(out var failure))
        {
            if (failure.Game == Volatile.Read(ref game))
            {
                Log.Error(failure.Text);
            }
        }
    }

    private static void Run()
    {
        var streams = new List<ClipStream>();
        while (true)
        {
            Signal.WaitOne(streams.Count > 0 ? Patience : Timeout.Infinite);
            while (Arrivals.TryDequeue(out var arrival))
            {
                streams.Add(arrival);
            }

            // The newest first: a clip that starts waits for its first frames.
            for (var i = streams.Count - 1; i >= 0; i--)
            {
                var stream = streams[i];
                string? failure = null;
                if (!stream.IsAbandoned && stream.Fill(out failure))
                {
                    continue;
                }

                // A playback that ended meanwhile, such as in a game that stopped, has nothing to tell. The mixer lets
                // one that failed go only once it is told, and so after this.
                if (failure is not null && !stream.IsAbandoned)
                {
                    Failures.Enqueue((stream.Game, failure));
                    stream.Fail();
                }

                stream.Close();
                streams.RemoveAt(i);
            }
        }
    }
}
