/*
 * Lays damaged bytes over a ContentCopy, points App.ContentFolder at it and runs the start check
 * on the result. StartCheck turns each run into one string that begins with "stops:", "warns:" or
 * "passes", and the tests compare that string with what the file's folder calls for. Damages
 * supplies the variants of one file, each made from the same whole bytes. The folder must be set
 * before the check runs, and a file is restored before the next one is damaged, so that each
 * complaint has a single cause.
 */
using System.Buffers.Binary;
using Quillbrook.Platform.Assets;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// Every baked file, damaged in each way that a bad copy, a full disk or a hand with an editor leaves it: the check
/// that runs while the loading screen shows names it, and stops the game unless the game has a way round it.
/// </summary>
public sealed class DamagedBakedFilesTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly ContentCopy content = new();

    [Fact]
    public void The_start_check_names_every_baked_file_in_every_way_that_it_is_damaged()
    {
        using var host = new TestHost();
        App.ContentFolder = content.Folder;
        List<string> missed = [];
        // The path is the text before the first tab. The last line of the list is not taken as a
        // file, and the list itself is added at the end, so it is damaged too.
        foreach (var file in File.ReadAllLines(Path.Combine(Shipped, BakedFiles.ListPath)).Select(line => line.Split('\t')[0]).SkipLast(1).Append(BakedFiles.ListPath))
        {
            var bytes = File.ReadAllBytes(Path.Combine(Shipped, file));
            foreach (var (damage, damaged) in Damages(file, bytes))
            {
                content.Replace(file, damaged);
                var said = StartCheck(host);
                // Damage to sounds and levels must only warn, so "sounds/swap.wav" has to give
                // "warns: ..."; damage to a file from elsewhere has to give "stops: ...".
                var stops = !file.StartsWith("sounds/", StringComparison.Ordinal) && !file.StartsWith("JornLevels/", StringComparison.Ordinal);
                if (!said.StartsWith(stops ? $"stops: Cannot read the content file \"{file}\"" : $"warns: Cannot read the content file \"{file}\"", StringComparison.Ordinal))
                {
                    // Misses are gathered instead of failing at the first, so one run shows up to
                    // 40 of them.
                    missed.Add($"{file} {damage}: {said}");
                }
            }

            content.Restore(file);
        }

        Assert.True(missed.Count == 0, $"{missed.Count} damaged files went unnamed:\n{string.Join('\n', missed.Take(40))}");
    }

    [Fact]
    public void The_start_check_passes_the_shipped_files_without_a_word()
    {
        using var host = new TestHost();
        App.ContentFolder = content.Folder;

        Assert.Equal("passes", StartCheck(host));
    }

    [Theory]
    [InlineData("swap")]
    [InlineData("main_theme")]
    public void A_sound_changed_inside_its_samples_is_named_once_at_the_start_and_stays_silent(string sound)
    {
        using var host = new TestHost();
        App.ContentFolder = content.Folder;
        var file = $"sounds/{sound}.wav";
        var bytes = File.ReadAllBytes(Path.Combine(Shipped, file));
        // Flips one bit in the last byte but one, so the length and the start of the file stay as
        // they were and only the content differs.
        content.Replace(file, [.. bytes[..^2], (byte)(bytes[^2] ^ 0x10), bytes[^1]]);

        Assert.StartsWith($"warns: Cannot read the content file \"{file}\"", StartCheck(host), StringComparison.Ordinal);
        Assert.Equal(0, Sounds.Get(sound).Length);
        // Asked for a second time to show that neither request adds a log entry to the one from
        // the start check.
        Assert.Equal(0, Sounds.Get(sound).Length);
        Assert.Single(host.Logged, entry => entry.Message.Contains(file, StringComparison.Ordinal) || entry.Message.Contains($"\"{sound}\"", StringComparison.Ordinal));
    }

    public void Dispose() => content.Dispose();

    private static string StartCheck(TestHost host)
    {
        // The host serves many runs in a row, so only warnings past this count belong to this one.
        var warned = host.Warnings.Count;
        try
        {
            // Waiting through GetAwaiter rethrows the ContentException itself; Wait or Result
            // would wrap it in an AggregateException, which the catch below would miss.
            ShippedContentCheck.Start(null).GetAwaiter().GetResult();
        }
        catch (ContentException stopped)
        {
            return $"stops: {stopped.Message}";
        }

        return host.Warnings.Skip(warned).FirstOrDefault() is { } warning ? $"warns: {warning}" : "passes";
    }

    /// <summary>Each damage by name, with the bytes that it leaves; null for a file taken away.</summary>
    private static IEnumerable<(string, byte[]?)> Damages(string file, byte[] bytes)
    {
        yield return ("removed", null);
        yield return ("emptied", []);
        yield return ("cut to half", bytes[..(bytes.Length / 2)]);
        // Needs a file of at least one byte, since this range fails on an empty array.
        yield return ("without its last byte", bytes[..^1]);
        var inside = file.EndsWith(".png", StringComparison.Ordinal) ? MiddleOfImageData(bytes) : bytes.Length / 2;
        // XOR with 0x10 changes the byte whatever its value, and the file keeps its length.
        yield return ($"with byte {inside} changed", [.. bytes[..inside], (byte)(bytes[inside] ^ 0x10), .. bytes[(inside + 1)..]]);
        if (file.EndsWith(".tsv", StringComparison.Ordinal) || file.EndsWith(".json", StringComparison.Ordinal) || file.EndsWith(".txt", StringComparison.Ordinal))
        {
            // A break in the last byte is passed over, because a cut after it would leave the file
            // whole: "a\nb\n" is cut only after byte 1, leaving "a\n".
            for (var at = Array.IndexOf(bytes, (byte)'\n'); at >= 0 && at < bytes.Length - 1; at = Array.IndexOf(bytes, (byte)'\n', at + 1))
            {
                yield return ($"cut after byte {at}, a line break", bytes[..(at + 1)]);
            }
        }
    }

    // Past the signature and the header, inside the compressed pixels of the first data chunk.
    private static int MiddleOfImageData(byte[] png)
    {
        // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte checksum, so
        // the next one starts at length + 12. After the 8-byte signature, a header of 13 data
        // bytes leads to 8 + 13 + 12 = 33.
        for (var at = 8; at + 8 <= png.Length; at += BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)) + 12)
        {
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
            {
                // The data begins 8 bytes into the chunk: for a chunk at 33 with 100 bytes of data
                // this gives 33 + 8 + 50 = 91.
                return at + 8 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)) / 2;
            }
        }

        throw new InvalidDataException("The picture has no data chunk.");
    }
}
