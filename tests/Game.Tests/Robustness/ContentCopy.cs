namespace Quillbrook.Game.Tests.Robustness;

/// <summary>A content folder of links to the shipped files, some of which a test replaces; deleted on disposal.</summary>
internal sealed class ContentCopy : IDisposable
{
    private static readonly string ShippedFolder = Path.Combine(AppContext.BaseDirectory, "content");

    public ContentCopy()
    {
        foreach (var path in Directory.GetFiles(ShippedFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(ShippedFolder, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, path);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("quillbrook-content-").FullName;

    /// <summary>The shipped text of a content path such as "dialogues/home_intro.txt".</summary>
    public static string Shipped(string path)
    {
        var full = Path.Combine(ShippedFolder, path);
        Assert.True(File.Exists(full), $"{path} is not shipped.");
        return File.ReadAllText(full);
    }

    /// <summary>Puts the text in place of the shipped file, or takes the file away when the text is null.</summary>
    public void Replace(string path, string? text)
    {
        var copy = Path.Combine(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Delete(copy);
        if (text is not null)
        {
            File.WriteAllText(copy, text);
        }
    }

    /// <summary>Puts the bytes in place of the shipped file, or takes the file away when they are null.</summary>
    public void Replace(string path, byte[]? bytes)
    {
        var copy = Path.Combine(Folder, path);
        File.Delete(copy);
        if (bytes is not null)
        {
            File.WriteAllBytes(copy, bytes);
        }
    }

    /// <summary>Links the shipped file again in place of what a test put there.</summary>
    public void Restore(string path)
    {
        var copy = Path.Combine(Folder, path);
        File.Delete(copy);
        File.CreateSymbolicLink(copy, Path.Combine(ShippedFolder, path));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
