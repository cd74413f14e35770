/*
 * Encodes a texture as an RGBA PNG in memory and holds the constants, row filters and checksum
 * that the decoding and checking code also uses. Encode writes the signature, then the header, one
 * chunk with all the compressed pixels, and an empty end chunk, in that order. WriteChunk frames
 * each of them with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillbrook.Platform.Rendering;

/// <summary>Writes pictures as PNG, and reads the 8-bit RGB and RGBA files that the game and its tools write.</summary>
public static partial class Png
{
    private const int HeaderLength = 13;
    private const byte BitDepth = 8;
    private const byte Rgb = 2;
    private const byte Rgba = 6;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <summary>
    /// Values 0 to 4 are the byte in front of each row in the file, so the order must stay.
    /// </summary>
    private enum Filter : byte
    {
        None,
        Left,
        Above,
        Average,
        Paeth,
    }

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture picture)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], picture.Height);
        header[8] = BitDepth;
        // The three bytes after this stay zero; the reader rejects other values.
        header[9] = Rgba;

        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(picture));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Compress(Texture picture)
    {
        var stride = picture.Width * Texture.BytesPerPixel;
        using var packed = new MemoryStream();
        // Disposed before the result is taken, since closing it writes out the last compressed
        // bytes.
        using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            for (var row = 0; row < picture.Height; row++)
            {
                // Two rows of two pixels thus give 2 * (1 + 8) = 18 bytes to compress.
                deflater.WriteByte((byte)Filter.None);
                deflater.Write(picture.Pixels.Slice(row * stride, stride));
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // Covers type and data but not the length; the running value passes from one call to the
        // next and is inverted only at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(uint.MaxValue, type), data));
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var value in data)
        {
            crc = CrcTable[(byte)crc ^ value] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++)
        {
            // For 128, seven shifts leave 1, and the eighth step gives 0xEDB88320.
            crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }

        return crc;
    }
}
