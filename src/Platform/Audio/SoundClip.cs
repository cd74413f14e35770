using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Audio;

/// <summary>
/// A sound or a piece of music: 16-bit stereo at <see cref="Mixer.SampleRate"/>. Its samples are held in memory, or
/// read from its file a little ahead of where it plays.
/// </summary>
public sealed class SoundClip : IAsset
{
    // The Baker writes the plainest form of a wave file, whose header has this fixed size.
    internal const int WaveHeaderBytes = 44;

    internal const int FrameBytes = Mixer.Channels * sizeof(short);

    private readonly byte[]? data;
    private readonly int start;

    /// <summary>A silent clip of the given length.</summary>
    public SoundClip(string name, float seconds)
        : this(name, new short[(int)MathF.Round(seconds * Mixer.SampleRate) * Mixer.Channels])
    {
    }

    /// <summary>A clip of samples that alternate left and right.</summary>
    public SoundClip(string name, short[] samples)
        : this(name, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), 0, samples.Length / Mixer.Channels)
    {
    }

    private SoundClip(string name, byte[] data, int start, int frames)
    {
        Name = name;
        this.data = data;
        this.start = start;
        Frames = frames;
    }

    private SoundClip(string name, string file, int frames)
    {
        Name = name;
        File = file;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    internal int Frames { get; }

    /// <summary>The content path of a wave file that the clip is played from as it goes; null if it is in memory.</summary>
    internal string? File { get; }

    /// <summary>Empty for a clip played from its file.</summary>
    internal ReadOnlySpan<short> Samples =>
        data is null ? [] : MemoryMarshal.Cast<byte, short>(data.AsSpan(start, Frames * FrameBytes));

    public override string ToString() => Name;

    internal static SoundClip FromWave(string name, byte[] file) =>
        new(name, file, WaveHeaderBytes, FramesIn(name, file, file.Length));

    /// <summary>A clip that keeps none of its samples, from the header of its wave file and the file's length.</summary>
    internal static SoundClip FromWaveFile(string name, string path, ReadOnlySpan<byte> header, long fileLength) =>
        new(name, path, FramesIn(name, header, fileLength));

    /// <exception cref="InvalidDataException">The file, opened again, is shorter than when the clip was made.</exception>
    internal void CheckLength(long fileLength)
    {
        if (Frames > (fileLength - WaveHeaderBytes) / FrameBytes)
        {
            throw EndsEarly(Name);
        }
    }

    private static int FramesIn(string name, ReadOnlySpan<byte> header, long fileLength)
    {
        if (header.Length < WaveHeaderBytes || !header.StartsWith("RIFF"u8))
        {
            throw new InvalidDataException($"The sound \"{name}\" is not a wave file.");
        }

        // The header's last field is the length of the samples that follow; a file cut short holds fewer.
        if (BinaryPrimitives.ReadUInt32LittleEndian(header[(WaveHeaderBytes - 4)..]) > fileLength - WaveHeaderBytes)
        {
            throw EndsEarly(name);
        }

        return (int)((fileLength - WaveHeaderBytes) / FrameBytes);
    }

    internal static InvalidDataException EndsEarly(string name) => new($"The sound \"{name}\" ends early.");
}
