using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Quillbrook.Baker;

/// <summary>The baked files. One that did not change keeps its date, so the build does not copy it again.</summary>
internal sealed class OutputFolder(string folder)
{
    /// <summary>Written last, it lists every other baked file; the game checks each file against it as it starts.</summary>
    public const string ListName = "baked.tsv";

    // By the name that the game reads it by: its length and CRC-32.
    private readonly ConcurrentDictionary<string, (long Length, uint Crc)> written = [];

    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path + ".tmp", bytes);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public void Write(string name, byte[] bytes)
    {
        written[name] = (bytes.Length, Crc32.HashToUInt32(bytes));
        string path = PathOf(name);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            WriteWhole(path, bytes);
        }
    }

    /// <summary>
    /// Lists every file written, a line each of its name, length and CRC-32, and closes the list with a line of their
    /// count and the CRC-32 of the lines above it, so that a list cut at a line break, or changed, shows as such.
    /// </summary>
    public void WriteList()
    {
        var lines = new StringBuilder();
        foreach (var (name, (length, crc)) in written.OrderBy(file => file.Key, StringComparer.Ordinal))
        {
            lines.Append(CultureInfo.InvariantCulture, $"{name}\t{length}\t{crc:x8}\n");
        }

        var listed = Encoding.UTF8.GetBytes(lines.ToString());
        lines.Append(CultureInfo.InvariantCulture, $"end\t{written.Count}\t{Crc32.HashToUInt32(listed):x8}\n");
        Write(ListName, lines.ToString());
    }

    public void RemoveUnwritten()
    {
        var kept = written.Keys.Select(PathOf).ToHashSet();
        foreach (string file in Directory.GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories).Where(file => !kept.Contains(file)))
        {
            File.Delete(file);
        }
    }

    private string PathOf(string name) => Path.GetFullPath(Path.Join(folder, name));
}
