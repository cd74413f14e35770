using System.Buffers.Binary;

namespace Quillbrook.Platform.Rendering;

public static partial class Png
{
    /// <summary>
    /// Walks a file's chunks through to its end without decoding its pixels, and checks the header's checksum: a file
    /// cut short, or one that is no picture of this kind, fails. It reads little more than the chunks' heads, where
    /// decoding costs a processor some sixty milliseconds for each megabyte of file.
    /// </summary>
    /// <returns>The picture's size.</returns>
    /// <exception cref="InvalidDataException">The file is damaged, or a kind of PNG that is not supported.</exception>
    public static (int Width, int Height) Check(Stream file)
    {
        Span<byte> start = stackalloc byte[Signature.Length];
        if (file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) < start.Length || !start.SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        Span<byte> head = stackalloc byte[8];
        Span<byte> header = stackalloc byte[HeaderLength];
        var (width, height, isHeaderSeen, hasImage) = (0, 0, false, false);
        while (true)
        {
            ReadExactly(file, head);
            var length = BinaryPrimitives.ReadInt32BigEndian(head);
            if (length < 0)
            {
                throw new InvalidDataException("A chunk of the picture has a damaged length.");
            }

            var type = head[4..];
            if (!isHeaderSeen)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != HeaderLength)
                {
                    throw new InvalidDataException("The picture does not start with its header.");
                }

                ReadExactly(file, header);
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
                if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || header[8..] is not [BitDepth, Rgb or Rgba, 0, 0, 0])
                {
                    throw new InvalidDataException($"A picture of {width}x{height} pixels of this kind is not supported.");
                }

                var crc = ~Crc(Crc(uint.MaxValue, type), header);
                ReadExactly(file, head[..ChecksumLength]);
                if (BinaryPrimitives.ReadUInt32BigEndian(head) != crc)
                {
                    throw new InvalidDataException("The picture's header has a wrong checksum.");
                }

                isHeaderSeen = true;
                continue;
            }

            hasImage |= type.SequenceEqual("IDAT"u8);
            if (type.SequenceEqual("IEND"u8))
            {
                return hasImage ? (width, height) : throw new InvalidDataException("The picture has no image data.");
            }

            SkipExactly(file, (long)length + ChecksumLength);
        }
    }

    private static void SkipExactly(Stream file, long count)
    {
        if (file.CanSeek)
        {
            if (file.Length - file.Position < count)
            {
                throw new InvalidDataException("The picture ends early.");
            }

            file.Seek(count, SeekOrigin.Current);
            return;
        }

        Span<byte> scratch = stackalloc byte[4096];
        for (; count > 0; count -= scratch.Length)
        {
            ReadExactly(file, scratch[..(int)Math.Min(count, scratch.Length)]);
        }
    }

    private static void ReadExactly(Stream file, Span<byte> into)
    {
        if (file.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) < into.Length)
        {
            throw new InvalidDataException("The picture ends early.");
        }
    }
}
