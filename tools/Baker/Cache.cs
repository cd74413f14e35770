using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Baker;

/// <summary>Results of earlier bakes, found by everything that went into them, the Baker's own code included.</summary>
internal sealed class Cache(string folder)
{
    private static readonly string BakerVersion = typeof(Cache).Module.ModuleVersionId.ToString();

    private readonly ConcurrentDictionary<string, Lazy<string>> used = [];

    public static string KeyOf(string inputs) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(inputs)), 0, 12);

    public byte[] Get(string inputs, Func<byte[]> make) => File.ReadAllBytes(Ensure(inputs, make));

    /// <summary>The path of the stored result, which is made now if there is none.</summary>
    public string Ensure(string inputs, Func<byte[]> make) =>
        used.GetOrAdd(KeyOf(BakerVersion + inputs), key => new(() => Store(Path.Join(folder, key), make))).Value;

    public void RemoveUnused()
    {
        foreach (string file in Directory.GetFiles(folder).Where(file => !used.ContainsKey(Path.GetFileName(file))))
        {
            File.Delete(file);
        }
    }

    private static string Store(string path, Func<byte[]> make)
    {
        if (!File.Exists(path))
        {
            OutputFolder.WriteWhole(path, make());
        }

        return path;
    }
}
