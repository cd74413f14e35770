using System.Text;

namespace Quillbrook.Platform.Storage;

/// <summary>Writes a file so that a crash or a full disk leaves either the old content or the new, whole.</summary>
public static class SafeFile
{
    /// <summary>Ends the name of a file that is still being written, or that a crash has left behind.</summary>
    public const string TemporaryExtension = ".tmp";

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
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>True for what the file system raises when it refuses: for use in an exception filter.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
