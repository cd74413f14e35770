using System.Collections.Concurrent;
using System.Text;

namespace Quillbrook.Baker;

/// <summary>The baked files. One that did not change keeps its date, so the build does not copy it again.</summary>
internal sealed class OutputFolder(string folder)
{
    private readonly ConcurrentBag<string> written = [];

    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path + ".tmp", bytes);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public void Write(string name, byte[] bytes)
    {
        string path = Path.GetFullPath(Path.Join(folder, name));
        written.Add(path);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            WriteWhole(path, bytes);
        }
    }

    public void RemoveUnwritten()
    {
        foreach (string file in Directory.GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories)
            .Except(written))
        {
            File.Delete(file);
        }
    }
}
