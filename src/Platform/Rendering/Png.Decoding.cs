using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Rendering;

public static partial class Png
{
    private const int HeaderStart = 16;
    private const int MaxSide = 16384;

    private const int ChecksumLength = 4;

    // Rows decoded at a time into a whole picture: a few hundred kilobytes of the widest page.
    private const int DecodingBandRows = 64;

    /// <summary>Takes a band of decoded rows, top first, as R, G, B, A bytes; the span is reused for the next band.</summary>
    public delegate void RowsDecoded(int firstRow, int rowCount, ReadOnlySpan<byte> rgba);

    /// <exception cref="InvalidDataException">The file is damaged, or a kind of PNG that is not supported.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file) => Decode(new MemoryStream(file.ToArray(), writable: false));

    /// <summary>Reads a picture from the stream's position on, and leaves the stream open.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or a kind of PNG that is not supported.</exception>
    public static Texture Decode(Stream file)
    {
        var header = ReadHeader(file);
        var stride = header.Width * Texture.BytesPerPixel;
        var rgba = new byte[header.Height * stride];
        DecodeRows(file, header, DecodingBandRows, (first, _, band) => band.CopyTo(rgba.AsSpan(first * stride)));
        return new Texture(header.Width, header.Height, rgba);
    }

    /// <inheritdoc cref="DecodeInBands(Stream, int, RowsDecoded)"/>
    public static (int Width, int Height) DecodeInBands(ReadOnlySpan<byte> file, int bandRows, RowsDecoded take) =>
        DecodeInBands(new MemoryStream(file.ToArray(), writable: false), bandRows, take);

    /// <summary>
    /// Decodes a few rows at a time from the stream's position on, so that a large picture never lies whole in memory,
    /// nor its file. The stream is left open.
    /// </summary>
    /// <returns>The picture's size.</returns>
    /// <exception cref="InvalidDataException">The file is damaged, or a kind of PNG that is not supported.</exception>
    public static (int Width, int Height) DecodeInBands(Stream file, int bandRows, RowsDecoded take)
    {
        var header = ReadHeader(file);
        DecodeRows(file, header, bandRows, take);
        return (header.Width, header.Height);
    }

    private static (int Width, int Height, int Channels) ReadHeader(Stream file)
    {
        Span<byte> start = stackalloc byte[HeaderStart + HeaderLength + ChecksumLength];
        start = start[..file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false)];
        var (width, height) = SizeOf(start);
        var channels = start.Slice(HeaderStart + 8, 5) switch
        {
            [BitDepth, Rgb, 0, 0, 0] => 3,
            [BitDepth, Rgba, 0, 0, 0] => 4,
            _ => throw new InvalidDataException("Only 8-bit RGB and RGBA pictures without interlacing are supported."),
        };
        return (width, height, channels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DecodeRows(Stream file, (int Width, int Height, int Channels) header, int bandRows, RowsDecoded take)
    {
        var (width, height, channels) = header;
        using var inflater = new ZLibStream(new PngImageData(file), CompressionMode.Decompress);
        bandRows = Math.Clamp(bandRows, 1, height);
        var stride = width * Texture.BytesPerPixel;
        var band = new byte[bandRows * stride];
        byte[] line = new byte[width * channels], above = new byte[width * channels];
        for (var row = 0; row < height; row++)
        {
            var filter = inflater.ReadByte();
            if (inflater.ReadAtLeast(line, line.Length, throwOnEndOfStream: false) < line.Length)
            {
                throw new InvalidDataException("The picture's data ends early.");
            }

            Unfilter((Filter)filter, line, above, channels);
            var inBand = row % bandRows;
            Expand(line, channels, band.AsSpan(inBand * stride, stride));
            (line, above) = (above, line);
            if (inBand == bandRows - 1 || row == height - 1)
            {
                take(row - inBand, inBand + 1, band.AsSpan(0, (inBand + 1) * stride));
            }
        }
    }

    internal static (int Width, int Height) ReadSize(string path)
    {
        using var stream = File.OpenRead(path);
        Span<byte> start = stackalloc byte[HeaderStart + HeaderLength];
        return SizeOf(start[..stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false)]);
    }

    private static (int Width, int Height) SizeOf(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderStart + HeaderLength || !file.StartsWith(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(file[HeaderStart..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(file[(HeaderStart + 4)..]);
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide
            ? (width, height)
            : throw new InvalidDataException($"A picture of {width}x{height} pixels is not supported.");
    }

    // One loop for each filter rather than one choice for each byte: the loading screen's pages are decoded before its
    // first frame, by code that has had no time to be optimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unfilter(Filter filter, Span<byte> line, ReadOnlySpan<byte> above, int channels)
    {
        switch (filter)
        {
            case Filter.None:
                break;
            case Filter.Left:
                for (var i = channels; i < line.Length; i++)
                {
                    line[i] += line[i - channels];
                }

                break;
            case Filter.Above:
                for (var i = 0; i < line.Length; i++)
                {
                    line[i] += above[i];
                }

                break;
            case Filter.Average:
                for (var i = 0; i < channels; i++)
                {
                    line[i] += (byte)(above[i] / 2);
                }

                for (var i = channels; i < line.Length; i++)
                {
                    line[i] += (byte)((line[i - channels] + above[i]) / 2);
                }

                break;
            case Filter.Paeth:
                for (var i = 0; i < channels; i++)
                {
                    line[i] += above[i];
                }

                for (var i = channels; i < line.Length; i++)
                {
                    line[i] += (byte)Nearest(line[i - channels], above[i], above[i - channels]);
                }

                break;
            default:
                throw new InvalidDataException($"Unknown row filter {filter}.");
        }
    }

    private static int Nearest(int left, int above, int corner)
    {
        int toLeft = Math.Abs(above - corner), toAbove = Math.Abs(left - corner);
        var toCorner = Math.Abs(left + above - 2 * corner);
        return toLeft <= toAbove && toLeft <= toCorner ? left : toAbove <= toCorner ? above : corner;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Expand(ReadOnlySpan<byte> line, int channels, Span<byte> rgba)
    {
        if (channels == Texture.BytesPerPixel)
        {
            line.CopyTo(rgba);
            return;
        }

        for (int from = 0, to = 0; from + 2 < line.Length; from += 3, to += Texture.BytesPerPixel)
        {
            rgba[to] = line[from];
            rgba[to + 1] = line[from + 1];
            rgba[to + 2] = line[from + 2];
            rgba[to + 3] = byte.MaxValue;
        }
    }
}
