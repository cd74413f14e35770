using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Audio;

/// <summary>Adds up everything that the voices play. A sound device pulls the result with <see cref="Mix"/>.</summary>
public static class Mixer
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    private const int MaxPlaybacks = 48;
    private const float Ceiling = 0.95f;

    // The limiter lets go over about a quarter of a second.
    private const float Recovery = 4f / SampleRate;

    private static readonly Lock Gate = new();
    private static readonly List<Playback> Playbacks = new(MaxPlaybacks);
    private static float limiterGain = 1;
    private static bool hasDevice;

    static Mixer() => StaticState.OnReset(Reset);

    /// <summary>Raised on the main thread whenever a voice starts a clip.</summary>
    public static event Action<SoundClip>? Played;

    /// <summary>Fills <paramref name="output"/> with left and right samples within ±1. Any thread may call.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            if (!hasDevice)
            {
                // Away from the game's frames, so that the first piece of music to start does not make the thread.
                ClipReader.Start();
                hasDevice = true;
            }

            foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
            {
                playback.AddTo(output);
            }

            RemoveOver();
            Limit(output);
        }
    }

    /// <summary>Lets clips run out on the game's clock for as long as no device pulls them.</summary>
    internal static void Step(float seconds)
    {
        ClipReader.ReportFailures();
        lock (Gate)
        {
            if (hasDevice)
            {
                return;
            }

            foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
            {
                playback.Skip(seconds);
            }

            RemoveOver();
        }
    }

    internal static void Start(Voice voice, SoundClip clip, float volume, bool isOneShot)
    {
        lock (Gate)
        {
            if (Playbacks.Count >= MaxPlaybacks && Playbacks.FindIndex(static p => p.IsOneShot) is >= 0 and var oldest)
            {
                Playbacks[oldest].Release();
                Playbacks.RemoveAt(oldest);
            }

            var playback = new Playback(voice, clip, volume, isOneShot);
            if (hasDevice)
            {
                playback.Open();
            }

            Playbacks.Add(playback);
        }

        Played?.Invoke(clip);
    }

    internal static void Stop(Voice voice, bool includeOneShots)
    {
        lock (Gate)
        {
            foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
            {
                playback.IsStopping |= playback.Voice == voice && (includeOneShots || !playback.IsOneShot);
            }
        }
    }

    internal static bool IsPlaying(Voice voice)
    {
        lock (Gate)
        {
            foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
            {
                if (playback.Voice == voice && !playback.IsOneShot && !playback.IsStopping)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The frames past where the voice's clip is heard that the reader of its file has ready; 0 when nothing of the
    /// voice plays from a file.
    /// </summary>
    internal static long ReadAhead(Voice voice)
    {
        lock (Gate)
        {
            foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
            {
                if (playback.Voice == voice && !playback.IsOneShot && !playback.IsStopping)
                {
                    return playback.ReadAhead;
                }
            }

            return 0;
        }
    }

    private static void RemoveOver()
    {
        foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
        {
            if (playback.IsOver)
            {
                playback.Release();
            }
        }

        Playbacks.RemoveAll(static playback => playback.IsOver);
    }

    private static void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += Channels)
        {
            float peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            limiterGain = MathF.Min(limiterGain + (1 - limiterGain) * Recovery, Ceiling / MathF.Max(peak, Ceiling));
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }

    private static void Reset()
    {
        lock (Gate)
        {
            foreach (ref var playback in CollectionsMarshal.AsSpan(Playbacks))
            {
                playback.Release();
            }

            Playbacks.Clear();
            limiterGain = 1;
            hasDevice = false;
        }

        Played = null;
    }
}
