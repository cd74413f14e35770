/*
 * Opens an SDL audio stream in the mixer's format and lets SDL pull sound through a callback.
 * TryOpen starts the audio subsystem, the stream and the playback in that order; from then on Feed
 * runs whenever the stream wants data, until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillbrook.Platform.Audio;

namespace Quillbrook.Sdl;

/// <summary>Plays the <see cref="Mixer"/> on the default sound device, from SDL's own thread.</summary>
public sealed unsafe class SdlSoundDevice : IDisposable
{
    private const int ChunkFrames = 256;

    private readonly SDL_AudioStream* stream;

    private SdlSoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when the machine has no sound device; the game is then silent.</summary>
    public static SdlSoundDevice? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return null;
        }

        // SDL opens such a stream paused, so Feed supplies no playback before this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlSoundDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream also closes the device opened with it, so this comes before the
        // subsystem is shut down.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesQueued)
    {
        const int Samples = ChunkFrames * Mixer.Channels;
        var chunk = stackalloc float[Samples];
        // Only whole chunks are mixed: a request for one and a half chunks gets two, and the
        // surplus stays queued in the stream. A request of zero mixes nothing.
        for (; bytesNeeded > 0; bytesNeeded -= Samples * sizeof(float))
        {
            Mixer.Mix(new Span<float>(chunk, Samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, Samples * sizeof(float));
        }
    }
}
