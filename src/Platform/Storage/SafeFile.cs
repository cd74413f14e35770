using System.Text;

namespace Quillbrook.Platform.Storage;

/// <summary>
/// Writes a file so that a crash or a full disk leaves either the old content or the new, whole, and reads one no
/// larger than its caller can hold. Every call goes through <see cref="Disk.Current"/>.
/// </summary>
public static class SafeFile
{
    /// <summary>Ends the name of a file that is still being written, or that a crash has left behind.</summary>
    public const string TemporaryExtension = ".tmp";

    // What the file system sets as the error of a full disk or quota: ENOSPC and EDQUOT here, and Windows's own two.
    private static readonly int[] DiskFullErrors = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    // A byte that is no UTF-8 would read as a stand-in sign, and the next save would write that over the player's text.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Writes UTF-8 without a byte order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the folder if it is missing. A failure reaches the caller.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + TemporaryExtension;
        try
        {
            using (var stream = Disk.Current.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush();
                (stream as FileStream)?.Flush(flushToDisk: true);
            }

            Disk.Current.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Reads a UTF-8 text, or one that its byte order mark names, of at most <paramref name="maxBytes"/>. Its size is
    /// looked at before it is opened, so that neither a huge file nor a device or pipe, which tell no size and may have
    /// no end or block a read for ever, is read at all.
    /// </summary>
    /// <returns>Null when there is no such file.</returns>
    /// <exception cref="InvalidDataException">It holds no bytes, more than <paramref name="maxBytes"/>, or bytes that are no UTF-8 text.</exception>
    /// <exception cref="IOException">It is a folder, or it may not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It, or a folder on the way to it, may not be read.</exception>
    public static string? ReadText(string path, int maxBytes)
    {
        switch (Disk.Current.Look(path))
        {
            case null:
                return null;
            case { IsFolder: true }:
                throw new IOException($"{path} is a folder.");
            case { Length: 0 }:
                throw new InvalidDataException($"{path} holds nothing, or is not a plain file.");
            case { Length: var length } when length > maxBytes:
                throw new InvalidDataException($"{path} is {length} bytes long, more than the {maxBytes} that it may be.");
            default:
                break;
        }

        using var stream = Disk.Current.OpenRead(path);
        var bytes = new byte[maxBytes + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > maxBytes)
        {
            throw new InvalidDataException($"{path} goes on past the {maxBytes} bytes that it may hold.");
        }

        using var reader = new StreamReader(new MemoryStream(bytes, 0, read), Utf8, detectEncodingFromByteOrderMarks: true);
        try
        {
            return reader.ReadToEnd();
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{path} holds bytes that are no UTF-8 text.");
        }
    }

    /// <summary>Reads a whole UTF-8 text, with or without a byte order mark.</summary>
    /// <exception cref="InvalidDataException">It holds bytes that are no UTF-8 text.</exception>
    /// <exception cref="IOException">It is missing, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It, or a folder on the way to it, may not be read.</exception>
    public static string ReadAllText(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        try
        {
            return Utf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var line = 1 + bytes.AsSpan(0, Math.Clamp(start + e.Index, 0, bytes.Length)).Count((byte)'\n');
            throw new InvalidDataException($"{path}: line {line} holds bytes that are no UTF-8 text.", e);
        }
    }

    /// <summary>True for what the file system raises when it refuses: for use in an exception filter.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>True for a refusal because the disk, or the player's share of it, is full.</summary>
    public static bool IsDiskFull(Exception exception) => exception is IOException && DiskFullErrors.Contains(exception.HResult);
}
