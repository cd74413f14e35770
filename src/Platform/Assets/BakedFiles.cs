using System.Buffers;
using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Quillbrook.Platform.Assets;

/// <summary>
/// The list that the Baker writes beside the baked files: a line for each of them with its length and CRC-32, closed
/// by a line of their count and the CRC-32 of the lines above it.
/// </summary>
public static class BakedFiles
{
    public const string ListPath = "baked.tsv";

    // Each worker's own, and below the size that the runtime keeps apart from the young objects.
    private const int BufferBytes = 64 << 10;

    private const string ChangedSinceBaked = "it has been changed since it was baked.";

    /// <summary>
    /// Reads every baked file through and compares it with the list: one that is missing, may not be read, or differs
    /// in length or content is given with what is wrong. The CRC-32 of the shipped 45 MB costs some 20 ms of processor
    /// time, spread over the pool.
    /// It only reads, so it may run on any thread.
    /// </summary>
    /// <exception cref="ContentException">The list itself is missing, unreadable, cut short or changed.</exception>
    public static IReadOnlyList<ContentException> FindDamaged()
    {
        var listed = Read(Content.ReadText(ListPath));
        var damaged = new ContentException?[listed.Count];
        Parallel.For(0, listed.Count, () => new byte[BufferBytes], (at, _, buffer) =>
        {
            damaged[at] = Compare(listed[at], buffer);
            return buffer;
        }, _ => { });
        return [.. damaged.OfType<ContentException>()];
    }

    /// <summary>Checks a baked file that has been read whole, such as a list that the game reads before the check ends.</summary>
    /// <exception cref="ContentException">The file is not as baked, or the list is missing, unreadable or damaged.</exception>
    public static void Require(string path, ReadOnlySpan<byte> bytes)
    {
        var (listed, length, crc) = Read(Content.ReadText(ListPath)).Find(file => file.Path == path);
        if (listed is null)
        {
            throw new ContentException(path, $"{ListPath} does not list it among the baked files.");
        }

        if (length != bytes.Length)
        {
            throw new ContentException(path, $"it is {bytes.Length} bytes long, where it was baked {length}.");
        }

        if (Crc32.HashToUInt32(bytes) != crc)
        {
            throw new ContentException(path, ChangedSinceBaked);
        }
    }

    /// <summary>
    /// Whether a file is as the list gives it, read from where the stream stands to its end. A file that the list does
    /// not hold, or content with no list at all (a test's own), is taken as it is: the shipped content without its list
    /// has stopped the game at its start.
    /// </summary>
    /// <exception cref="ContentException">The list is unreadable or damaged.</exception>
    public static bool IsAsListed(string path, Stream file)
    {
        if (!Content.Exists(ListPath)
            || Read(Content.ReadText(ListPath)).Find(listed => listed.Path == path) is not { Path: not null } listed)
        {
            return true;
        }

        if (file.Length - file.Position != listed.Length)
        {
            return false;
        }

        var buffer = ArrayPool<byte>.Shared.Rent(BufferBytes);
        try
        {
            return CrcOf(file, buffer) == listed.Crc;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static List<(string Path, long Length, uint Crc)> Read(string text)
    {
        var lines = text.Split('\n');
        var close = lines.Length >= 2 && lines[^1].Length == 0 ? lines[^2].Split('\t') : [];
        if (close is not ["end", var count, var crc])
        {
            throw new ContentException(ListPath, "it does not end with the line that closes it, so it is cut short.");
        }

        var body = text[..(text.Length - lines[^2].Length - 1)];
        if (!uint.TryParse(crc, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var expected)
            || Crc32.HashToUInt32(Encoding.UTF8.GetBytes(body)) != expected)
        {
            throw new ContentException(ListPath, "its lines are not those that its last line sums up.");
        }

        List<(string, long, uint)> files = [];
        foreach (var line in lines[..^2])
        {
            if (line.Split('\t') is not [var path, var length, var sum]
                || !long.TryParse(length, CultureInfo.InvariantCulture, out var bytes)
                || !uint.TryParse(sum, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var fileCrc))
            {
                throw new ContentException(ListPath, $"the line \"{line}\" is damaged.");
            }

            files.Add((path, bytes, fileCrc));
        }

        return files.Count.ToString(CultureInfo.InvariantCulture) == count
            ? files
            : throw new ContentException(ListPath, $"it lists {files.Count} files where its last line counts {count}.");
    }

    private static uint CrcOf(Stream stream, byte[] buffer)
    {
        var crc = new Crc32();
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            crc.Append(buffer.AsSpan(0, read));
        }

        return crc.GetCurrentHashAsUInt32();
    }

    private static ContentException? Compare((string Path, long Length, uint Crc) file, byte[] buffer)
    {
        try
        {
            using var stream = Content.OpenRead(file.Path);
            if (stream.Length != file.Length)
            {
                return new ContentException(file.Path, $"it is {stream.Length} bytes long, where it was baked {file.Length}.");
            }

            return CrcOf(stream, buffer) == file.Crc ? null : new ContentException(file.Path, ChangedSinceBaked);
        }
        catch (ContentException missing)
        {
            return missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ContentException(file.Path, e.Message, e);
        }
    }
}
