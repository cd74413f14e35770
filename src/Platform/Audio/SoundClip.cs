using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Audio;

/// <summary>A sound or a piece of music: 16-bit stereo at <see cref="Mixer.SampleRate"/>.</summary>
public sealed class SoundClip : IAsset
{
    // The Baker writes the plainest form of a wave file, whose header has this fixed size.
    private const int WaveHeaderBytes = 44;

    private readonly byte[] data;
    private readonly int start;

    /// <summary>A silent clip of the given length.</summary>
    public SoundClip(string name, float seconds)
        : this(name, new short[(int)MathF.Round(seconds * Mixer.SampleRate) * Mixer.Channels])
    {
    }

    /// <summary>A clip of samples that alternate left and right.</summary>
    public SoundClip(string name, short[] samples)
        : this(name, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), 0)
    {
    }

    private SoundClip(string name, byte[] data, int start)
    {
        Name = name;
        this.data = data;
        this.start = start;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    internal int Frames => Samples.Length / Mixer.Channels;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.AsSpan(start));

    public override string ToString() => Name;

    internal static SoundClip FromWave(string name, byte[] file)
    {
        if (file.Length < WaveHeaderBytes || !file.AsSpan().StartsWith("RIFF"u8))
        {
            throw new InvalidDataException($"The sound \"{name}\" is not a wave file.");
        }

        // The header's last field is the length of the samples that follow; a file cut short holds fewer.
        if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(WaveHeaderBytes - 4)) > (uint)(file.Length - WaveHeaderBytes))
        {
            throw new InvalidDataException($"The sound \"{name}\" ends early.");
        }

        return new SoundClip(name, file, WaveHeaderBytes);
    }
}
