/*
 * Feeds PNG files, whole and damaged, to the decoder in its three forms: Decode for a full
 * picture, DecodeInBands for a few rows at a time, and Check for the size alone. Sound files come
 * from Png.Encode; odd ones are put together from its first 33 bytes and chunks made by Chunk.
 * Those 33 bytes are the 8 of the signature and the 25 of the header chunk, and the offsets in the
 * tests count from there. Filtered and Paeth do the writer's side of row filtering, so that the
 * decoder can be tested against rows it has to restore.
 */
namespace Quillbrook.Platform.Tests.Rendering;

public sealed class PngTests
{
    [Theory]
    [InlineData(1, "0+1 1+1 2+1 3+1 4+1")]
    [InlineData(2, "0+2 2+2 4+1")]
    [InlineData(64, "0+5")]
    public void Bands_cover_every_row_once_in_order_and_match_the_whole_picture(int bandRows, string bands)
    {
        var picture = new Texture(3, 5);
        for (var i = 0; i < 15; i++)
        {
            // Alpha takes four values including 0, so the colour of a fully transparent pixel has
            // to survive as well.
            picture.SetPixel(i % 3, i / 3, new Color(i / 15f, 1 - (i / 15f), 0.5f, (i % 4) / 3f));
        }

        var file = Png.Encode(picture);
        var seen = new List<string>();
        var joined = new List<byte>();
        var size = Png.DecodeInBands(file, bandRows, (first, count, rgba) =>
        {
            // A band is its first row and its row count. Five rows in bands of two give 0+2, 2+2
            // and a short 4+1.
            seen.Add($"{first}+{count}");
            joined.AddRange(rgba);
        });

        Assert.Equal((3, 5), size);
        Assert.Equal(bands, string.Join(' ', seen));
        Assert.Equal(Png.Decode(file).Pixels.ToArray(), joined.ToArray());
        Assert.Equal(picture.Pixels.ToArray(), joined.ToArray());
    }

    [Fact]
    public void Image_data_split_over_chunks_among_others_reads_the_same_from_a_file()
    {
        var picture = new Texture(30, 20);
        for (var i = 0; i < 600; i++)
        {
            picture.SetPixel(i % 30, i / 30, new Color((i % 7) / 6f, (i % 11) / 10f, 0.25f, 1));
        }

        // Single requires the encoder to put its image data in one chunk and fails otherwise.
        var data = Chunks(Png.Encode(picture)).Single(chunk => chunk.Type == "IDAT").Data;
        var header = Png.Encode(picture).AsSpan(0, 33).ToArray();
        byte[] note = [1, 2, 3];
        // The data is cut after 10 bytes, with an empty chunk and a text chunk between the parts
        // and stray bytes after the end. The reader has to join the parts and pass over the rest.
        var split = header
            .Concat(Chunk("tEXt", note)).Concat(Chunk("IDAT", data[..10])).Concat(Chunk("IDAT", []))
            .Concat(Chunk("tEXt", note)).Concat(Chunk("IDAT", data[10..])).Concat(Chunk("IEND", []))
            .Concat(note).ToArray();
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, split);
            // The stream closes when the try block ends, before the finally deletes the file,
            // which some systems refuse while it is open.
            using var file = File.OpenRead(path);
            var rows = new List<byte>();
            Assert.Equal((30, 20), Png.DecodeInBands(file, 8, (_, _, rgba) => rows.AddRange(rgba)));
            Assert.Equal(picture.Pixels.ToArray(), rows.ToArray());
            Assert.Equal(picture.Pixels.ToArray(), Png.Decode(split).Pixels.ToArray());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_cut_off_file_is_refused()
    {
        var file = Png.Encode(new Texture(40, 40));
        Assert.Throws<InvalidDataException>(() => Png.DecodeInBands(file.AsSpan(0, file.Length / 2), 8, (_, _, _) => { }));
    }

    [Theory]
    [InlineData("tEXt", int.MaxValue)]
    [InlineData("IDAT", int.MaxValue)]
    [InlineData("IDAT", -5)]
    public void A_chunk_whose_length_is_damaged_is_refused_from_bytes_and_from_a_file(string type, int length)
    {
        var file = Png.Encode(new Texture(30, 20));
        byte[] damaged = [.. file.AsSpan(0, 33), .. Chunk(type, [0x78, 0x9c, 1, 2]), .. Chunk("IEND", [])];
        // Offset 33 is where the length of the chunk after the header stands. It now claims far
        // more than the file holds, or less than nothing. Assert.Throws takes the exact type, so
        // an overflow or range exception would fail the test.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(damaged.AsSpan(33), length);

        Assert.Throws<InvalidDataException>(() => Png.Decode(damaged));
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, damaged);
            using var stream = File.OpenRead(path);
            Assert.Throws<InvalidDataException>(() => Png.DecodeInBands(stream, 8, (_, _, _) => { }));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut", "The picture ends early.")]
    [InlineData("without its end", "The picture ends early.")]
    [InlineData("changed", "The picture's header has a wrong checksum.")]
    [InlineData("headless", "The picture does not start with its header.")]
    public void A_check_gives_the_size_of_a_whole_file_and_refuses_one_cut_or_changed(string damage, string? fault)
    {
        var file = Png.Encode(new Texture(30, 20));
        // The end chunk is 12 bytes: length, type and checksum without data. Byte 18 belongs to
        // the width, which turns from 30 into 286 while the checksum stays. The headless file goes
        // from the signature straight to the image data.
        byte[] damaged = damage switch
        {
            "cut" => file[..(file.Length / 2)],
            "without its end" => file[..^12],
            "changed" => [.. file.Select((value, at) => at == 18 ? (byte)(value ^ 1) : value)],
            "headless" => [.. file[..8], .. file[33..]],
            _ => file,
        };

        using var stream = new MemoryStream(damaged);
        if (fault is null)
        {
            Assert.Equal((30, 20), Png.Check(stream));
        }
        else
        {
            Assert.Equal(fault, Assert.Throws<InvalidDataException>(() => Png.Check(stream)).Message);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Rows_filtered_each_way_decode_to_their_pixels(int channels)
    {
        const int Width = 5;
        // The cast keeps the low 8 bits, which gives uneven rows that wrap around often.
        byte[][] rows = [.. Enumerable.Range(0, 10).Select(row => Enumerable.Range(0, Width * channels).Select(i => (byte)((row * 53) + (i * 97) + (i * i))).ToArray())];
        var data = new MemoryStream();
        // The deflater must be closed before data is read, since closing writes out the rest of
        // the stream; leaveOpen keeps data usable.
        using (var deflater = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var row = 0; row < rows.Length; row++)
            {
                // Each filter on two rows, each row filtered against the pixels of the one above.
                var filter = (byte)(row % 5);
                deflater.WriteByte(filter);
                deflater.Write(Filtered(filter, rows[row], row == 0 ? new byte[rows[row].Length] : rows[row - 1], channels));
            }
        }

        var header = Png.Encode(new Texture(Width, rows.Length)).AsSpan(0, 33).ToArray();
        // Byte 25 is the header's colour type: 16 bytes to the header's data, 8 of width and
        // height, 1 of bit depth. Type 2 is RGB and 6 is RGBA.
        header[25] = (byte)(channels == 3 ? 2 : 6);
        byte[] file = [.. header, .. Chunk("IDAT", data.ToArray()), .. Chunk("IEND", [])];

        // Pixels come out as RGBA, so a file of three channels gains an alpha of 255.
        var expected = rows.SelectMany(row => row.Chunk(channels).SelectMany(pixel => channels == 3 ? [.. pixel, 255] : pixel));
        Assert.Equal(expected, Png.Decode(file).Pixels.ToArray());
    }

    // How a writer filters a row: each byte less what the filter predicts from the bytes to its left and above.
    private static byte[] Filtered(byte filter, byte[] row, byte[] above, int channels) =>
    [
        .. row.Select((value, i) =>
        {
            // The neighbours are bytes of the same channel, one pixel back. The first pixel has
            // nothing to its left and counts it as 0.
            int left = i < channels ? 0 : row[i - channels], up = above[i], corner = i < channels ? 0 : above[i - channels];
            var guess = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, corner),
                _ => 0,
            };
            // The difference wraps at 256: 5 less a guess of 10 is stored as 251, and the reader's
            // 251 + 10 gives 5 again.
            return (byte)(value - guess);
        }),
    ];

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner, with ties going to left, then up; the
    /// reader must break them alike. For 10, 20 and 12 the estimate is 18, the distances are 8, 2
    /// and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        var estimate = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    private static IEnumerable<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        // Starts after the signature and moves on by the data's length plus 12 for length, type
        // and checksum. The lengths are taken as they stand, so the file must be well formed.
        for (var at = 8; at < file.Length; at += 12 + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at)))
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            yield return (System.Text.Encoding.ASCII.GetString(file, at + 4, 4), file.AsSpan(at + 8, length).ToArray());
        }
    }

    // The checksum is left empty: the reader does not check it.
    private static byte[] Chunk(string type, byte[] data) =>
        [.. new byte[] { 0, 0, (byte)(data.Length >> 8), (byte)data.Length }, .. System.Text.Encoding.ASCII.GetBytes(type), .. data, 0, 0, 0, 0];
}
