namespace Quillbrook.Platform.Rendering;

public sealed partial class Texture
{
    private Task<byte[]>? readingAhead;

    /// <summary>
    /// Starts decoding the picture's file on a worker, so that the frame that first draws it copies the pixels from
    /// memory instead of reading and decoding the file itself. The pixels are held until the backend takes them or
    /// <see cref="ForgetReadAhead"/> lets them go. It does nothing for a picture that has no file, or whose file is
    /// being read already.
    /// </summary>
    /// <returns>Done once the pixels are ready, or the read has failed.</returns>
    public Task ReadAhead()
    {
        if (Path is { } path && pixels is null && readingAhead is null)
        {
            readingAhead = Task.Run(() => Decode(path));
        }

        return readingAhead ?? Task.CompletedTask;
    }

    /// <summary>Lets go of pixels read ahead that were not drawn, such as those of a popup that never opened.</summary>
    public void ForgetReadAhead() => TakeReadAhead();

    /// <summary>
    /// For the backend: the pixels read ahead, if they are ready, which it takes over; the picture holds them no
    /// longer. Otherwise nothing, and the file is read as usual, which also reports a file that could not be read.
    /// </summary>
    public byte[]? TakeReadAhead()
    {
        var reading = readingAhead;
        readingAhead = null;
        if (reading is null || !reading.IsCompleted)
        {
            return null;
        }

        // Looked at, so that a failed read is not raised again when the task is collected.
        _ = reading.Exception;
        return reading.IsCompletedSuccessfully && reading.Result.Length == Width * Height * BytesPerPixel ? reading.Result : null;
    }

    private static byte[] Decode(string path)
    {
        using var file = File.OpenRead(path);
        return Png.Decode(file).Load();
    }
}
