namespace Quillbrook.Platform.Storage;

/// <summary>
/// The calls through which the player's own files are looked at, read and written. The real disk unless something
/// stands in its place: a test puts one there that refuses as a disk refuses a player, which a test run as root never
/// meets on its own (a file it may not read, a full disk, a rename that fails).
/// </summary>
public class Disk
{
    static Disk() => StaticState.OnReset(() => Current = new Disk());

    /// <summary>Read on the background writer's thread too; set it before the game writes anything.</summary>
    public static Disk Current { get; set; } = new();

    /// <summary>What stands at the path, without opening it; a link is followed to what it leads to at last.</summary>
    /// <returns>Null when nothing stands there, nor any folder of the path that should hold it.</returns>
    /// <exception cref="IOException">The path, or a folder on the way to it, may not be looked at, or its links go round in a loop.</exception>
    /// <exception cref="UnauthorizedAccessException">A folder on the way may not be looked into.</exception>
    public virtual DiskEntry? Look(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        if (attributes.HasFlag(FileAttributes.Directory))
        {
            return new DiskEntry(IsFolder: true, 0);
        }

        // The link's own size is the length of the name it holds, not of what it leads to.
        var target = attributes.HasFlag(FileAttributes.ReparsePoint) ? File.ResolveLinkTarget(path, returnFinalTarget: true) : null;
        return target switch
        {
            null => new DiskEntry(IsFolder: false, new FileInfo(path).Length),
            DirectoryInfo => new DiskEntry(IsFolder: true, 0),
            FileInfo { Exists: true } file => new DiskEntry(IsFolder: false, file.Length),
            _ => throw new FileNotFoundException($"{path} leads to {target.FullName}, which is not there.", path),
        };
    }

    public virtual Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>
    /// Makes the file anew. What stands at the name is taken away first, a link itself and not what it leads to, so
    /// that nothing that the name leads to elsewhere is ever written or emptied.
    /// </summary>
    public virtual Stream Create(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>Renames within one folder; a link is moved itself, not what it leads to.</summary>
    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public virtual void Copy(string from, string to) => File.Copy(from, to, overwrite: false);
}

/// <summary>What stands at a path: a folder, or a file of that many bytes.</summary>
public readonly record struct DiskEntry(bool IsFolder, long Length);
