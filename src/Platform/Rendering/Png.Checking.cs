using System.Buffers.Binary;

namespace Quillbrook.Platform.Rendering;

public static partial class Png
{
    private const int CheckBuffer = 64 * 1024;

    /// <summary>
    /// Reads a file's chunks through to its end and checks the checksum of each, without decoding its pixels: a file
    /// cut short, or changed after it was written, fails. It costs a read of the file, where decoding costs a
    /// processor some forty milliseconds for each megabyte.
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

        var buffer = new byte[CheckBuffer];
        Span<byte> head = stackalloc byte[8];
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
            var crc = Crc(uint.MaxValue, type);
            if (!isHeaderSeen)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != HeaderLength)
                {
                    throw new InvalidDataException("The picture does not start with its header.");
                }

                ReadExactly(file, buffer.AsSpan(0, HeaderLength));
                crc = Crc(crc, buffer.AsSpan(0, HeaderLength));
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(buffer), BinaryPrimitives.ReadInt32BigEndian(buffer.AsSpan(4)));
                if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || buffer.AsSpan(8, 5) is not [BitDepth, Rgb or Rgba, 0, 0, 0])
                {
                    throw new InvalidDataException($"A picture of {width}x{height} pixels of this kind is not supported.");
                }

                isHeaderSeen = true;
            }
            else
            {
                for (var left = length; left > 0;)
                {
                    var part = buffer.AsSpan(0, Math.Min(left, buffer.Length));
                    ReadExactly(file, part);
                    crc = Crc(crc, part);
                    left -= part.Length;
                }
            }

            ReadExactly(file, head[..ChecksumLength]);
            if (BinaryPrimitives.ReadUInt32BigEndian(head) != ~crc)
            {
                throw new InvalidDataException($"The picture's {System.Text.Encoding.ASCII.GetString(type)} chunk has a wrong checksum.");
            }

            hasImage |= type.SequenceEqual("IDAT"u8);
            if (type.SequenceEqual("IEND"u8))
            {
                return hasImage ? (width, height) : throw new InvalidDataException("The picture has no image data.");
            }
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
