namespace Quillbrook.Support;

/// <summary>An empty content folder that the running game reads from instead of the shipped one, deleted on disposal.</summary>
public sealed class ScratchContent : IDisposable
{
    public ScratchContent() => App.ContentFolder = Folder;

    public string Folder { get; } = Directory.CreateTempSubdirectory("quillbrook-content-").FullName;

    /// <summary>A wave file of silence as the Baker writes it: a 44-byte header, then 16-bit stereo frames.</summary>
    public static byte[] Wave(int frames)
    {
        var file = new byte[44 + frames * 4];
        "RIFF"u8.CopyTo(file);
        return file;
    }

    /// <summary>Writes a file at a content path such as "sounds/chime.wav".</summary>
    public void Write(string path, byte[] bytes)
    {
        var full = Path.Join(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Delete(string path) => File.Delete(Path.Join(Folder, path));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
