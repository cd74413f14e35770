using System.Buffers.Binary;

namespace Quillbrook.Platform.Rendering;

/// <summary>
/// The compressed image data of a PNG file, read straight from its chunks, so that a large file is never held whole
/// in memory. It starts where the chunk after the header begins and ends at the last image chunk.
/// </summary>
internal sealed class PngImageData(Stream file) : Stream
{
    // Its length, its type.
    private const int ChunkHead = 8;
    private const int ChecksumLength = 4;

    private long leftInChunk;
    private long toSkip;
    private bool isEnded;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (leftInChunk == 0)
        {
            if (isEnded || !NextImageChunk())
            {
                isEnded = true;
                return 0;
            }
        }

        var read = file.Read(buffer[..(int)Math.Min(buffer.Length, leftInChunk)]);
        isEnded = read == 0;
        leftInChunk = isEnded ? 0 : leftInChunk - read;
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <returns>False at the end of the file or of its image chunks.</returns>
    private bool NextImageChunk()
    {
        Skip(toSkip);
        Span<byte> head = stackalloc byte[ChunkHead];
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || head[4..].SequenceEqual("IEND"u8))
        {
            return false;
        }

        var length = BinaryPrimitives.ReadInt32BigEndian(head);
        if (length < 0)
        {
            throw new InvalidDataException("The picture's data ends early.");
        }

        var isImage = head[4..].SequenceEqual("IDAT"u8);
        (leftInChunk, toSkip) = isImage ? (length, ChecksumLength) : (0, (long)length + ChecksumLength);
        return true;
    }

    private void Skip(long count)
    {
        if (file.CanSeek)
        {
            // A length that runs past the end ends the data there: a stream in memory refuses to seek that far.
            file.Seek(Math.Min(count, Math.Max(0, file.Length - file.Position)), SeekOrigin.Current);
            return;
        }

        Span<byte> scratch = stackalloc byte[256];
        while (count > 0 && file.Read(scratch[..(int)Math.Min(count, scratch.Length)]) is > 0 and var read)
        {
            count -= read;
        }
    }
}
