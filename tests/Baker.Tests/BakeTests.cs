/*
 * Bakes a fixture folder into a temporary one and checks the files that come out. The tests cover
 * the content of a sprite, a sound and a level, a repeated bake that must leave its files
 * untouched, and the list of baked files after sources change. Each goes through one helper that
 * bakes and fails on any reported problem; output and cache share the temporary folder, so a
 * second bake within a test meets the results of the first.
 */
using System.Text.Json.Nodes;

namespace Quillbrook.Baker.Tests;

public sealed class BakeTests : IDisposable
{
    private static readonly string Fixture = Path.Join(AppContext.BaseDirectory, "Fixture");

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, which disposal
    /// deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("baker-").FullName;

    private string Output => Path.Join(folder, "baked");

    private string CacheFolder => Path.Join(folder, "cache");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_baked_sprite_reads_back_from_its_page_as_drawn_and_its_sound_and_level_come_along()
    {
        Run();

        // Name, page, page size, then the sprite's first texel on the page.
        string[] fields = File.ReadAllLines(Path.Join(Output, "art", "sprites.tsv"))
            .Single(line => line.StartsWith("twins\t", StringComparison.Ordinal)).Split('\t');
        int Field(int index) => int.Parse(fields[index], CultureInfo.InvariantCulture);
        using var page = SKBitmap.Decode(Path.Join(Output, fields[1]));
        Assert.Equal((Field(2), Field(3)), (page.Width, page.Height));
        var (left, top) = (Field(4), Field(5));
        // The probes lie 14 texels either side of the same column: for a sprite starting at (10,
        // 20) they read (28, 48) and (56, 48). Finding red left and green right shows that the
        // drawing was not mirrored. Alpha is forced to full, so only the colour is compared.
        Assert.Equal(SKColor.Parse("#E03030"), page.GetPixel(left + 32 - 14, top + 32 - 4).WithAlpha(0xFF));
        Assert.Equal(SKColor.Parse("#30A040"), page.GetPixel(left + 32 + 14, top + 32 - 4).WithAlpha(0xFF));

        var (rate, peak) = ReadWave(Path.Join(Output, "sounds", "chime.wav"));
        Assert.Equal(32000, rate);
        // Fails for a silent sound as well as for one that reaches full scale.
        Assert.InRange(peak, 0.1, 0.95);

        var pack = JsonNode.Parse(File.ReadAllText(Path.Join(Output, "JornLevels", "MatchLevels.json")))!;
        Assert.Equal("first", Assert.Single(pack["default"]!.AsArray())!["name"]!.GetValue<string>());
    }

    [Fact]
    public void A_second_bake_of_the_same_content_rewrites_nothing_and_clears_what_is_no_longer_made()
    {
        Run();
        string[] files = Directory.GetFiles(Output, "*", SearchOption.AllDirectories);
        foreach (var file in files)
        {
            // An old date marks each file, so that any rewrite shows as a later year.
            File.SetLastWriteTimeUtc(file, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        string stale = Path.Join(Output, "art", "gone.png");
        // Written after the files were listed, so the date check below does not expect it to
        // survive.
        File.WriteAllText(stale, "");

        Run();

        Assert.False(File.Exists(stale));
        Assert.All(files, file => Assert.Equal(2000, File.GetLastWriteTimeUtc(file).Year));
    }

    [Fact]
    public void The_list_of_baked_files_stays_true_to_the_folder_as_a_source_changes_and_another_goes()
    {
        var content = Path.Join(folder, "content");
        // Works on a copy, because the test edits and deletes sources and the fixture serves the
        // other tests too.
        foreach (var file in Directory.GetFiles(Fixture, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(content, Path.GetRelativePath(Fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Run(content);
        var first = AssertListTrue();

        var art = Path.Join(content, "art", "pieces.svg");
        // The smallest step in one colour channel, enough to change the page's bytes but hardly
        // its look.
        File.WriteAllText(art, File.ReadAllText(art).Replace("#E03030", "#E03031", StringComparison.Ordinal));
        File.Delete(Path.Join(content, "sounds", "chimes.xml"));
        Run(content);
        var second = AssertListTrue();

        Assert.Contains("sounds/chime.wav", first.Keys);
        Assert.DoesNotContain("sounds/chime.wav", second.Keys);
        Assert.NotEqual(Pages(first), Pages(second));

        // Keeps whole lines, not just names, so a page that keeps its name still differs by its
        // checksum.
        static string[] Pages(Dictionary<string, string> lines) =>
            [.. lines.Values.Where(line => line.Split('\t')[0].EndsWith(".png", StringComparison.Ordinal))];
    }

    private void Run(string? content = null)
    {
        var problems = new Problems();
        Bake.Run(content ?? Fixture, Output, CacheFolder, problems);
        Assert.False(problems.Any, string.Join('\n', problems.Messages));
    }

    /// <summary>
    /// Asserts that the list holds every other file of the folder, each with its length and CRC-32, and nothing else,
    /// closed by their count and the CRC-32 of the lines above; gives each file's line by its name.
    /// </summary>
    private Dictionary<string, string> AssertListTrue()
    {
        var text = File.ReadAllText(Path.Join(Output, OutputFolder.ListName));
        // The text ends in a line break, so splitting leaves an empty last piece, which is
        // dropped: "a\nend\n" gives "a" and "end". The closing line is then the last element.
        var lines = text.Split('\n')[..^1];
        // Puts back the line breaks that splitting removed, since the checksum covers them.
        var body = string.Concat(lines[..^1].Select(line => line + "\n"));
        Assert.Equal(
            $"end\t{lines.Length - 1}\t{System.IO.Hashing.Crc32.HashToUInt32(System.Text.Encoding.UTF8.GetBytes(body)):x8}",
            lines[^1]);

        var onDisk = Directory.GetFiles(Output, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Output, path).Replace('\\', '/'))
            .Where(name => name != OutputFolder.ListName)
            .Order(StringComparer.Ordinal)
            .Select(name =>
            {
                var bytes = File.ReadAllBytes(Path.Join(Output, name));
                return $"{name}\t{bytes.Length}\t{System.IO.Hashing.Crc32.HashToUInt32(bytes):x8}";
            });
        // Compares in sequence, so the list must also be in ordinal order of names, with forward
        // slashes.
        Assert.Equal(onDisk, lines[..^1]);
        return lines[..^1].ToDictionary(line => line.Split('\t')[0]);
    }

    /// <summary>The sample rate and the loudest sample, from 0 to 1, of a 16-bit wave file.</summary>
    private static (int Rate, double Peak) ReadWave(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        int rate = BitConverter.ToInt32(bytes, 24);
        // ASCII decoding gives one character per byte, so the index is also a byte offset. Adding
        // 8 skips the chunk's four-letter name and its four-byte length.
        int data = System.Text.Encoding.ASCII.GetString(bytes).IndexOf("data", StringComparison.Ordinal) + 8;
        int peak = 0;
        for (int at = data; at + 1 < bytes.Length; at += 2)
        {
            // Widened to int first, because Math.Abs throws for the lowest 16-bit value. That
            // value, -32768, gives a peak of exactly 1.
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, at)));
        }

        return (rate, peak / 32768.0);
    }
}
