/*
 * Builds a complete wave file in memory: a 44-byte header, then the left and right sample of each
 * frame in turn.
 */
namespace Quillbrook.Baker.Sound;

/// <summary>Writes 16-bit stereo wave files.</summary>
internal static class Wave
{
    /// <summary>The rate of the game's mixer.</summary>
    public const int SampleRate = 32000;

    private const short FrameBytes = 4;

    public static byte[] Encode(Vector2[] samples)
    {
        // The type of each constant sets how many bytes Write puts out, two for a short and four
        // for an int, which keeps the header's fields in place.
        const short Uncompressed = 1, Channels = 2, Bits = 16;
        const int FormatBytes = 16, RestOfHeaderBytes = 36;
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        // Counts the bytes that follow this field: two frames give 36 + 8 = 44.
        writer.Write(RestOfHeaderBytes + samples.Length * FrameBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(samples.Length * FrameBytes);
        foreach (var sample in samples)
        {
            writer.Write((short)MathF.Round(sample.X * short.MaxValue));
            writer.Write((short)MathF.Round(sample.Y * short.MaxValue));
        }

        return bytes.ToArray();
    }
}
