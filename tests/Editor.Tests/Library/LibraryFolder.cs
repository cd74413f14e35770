using System.Collections;

namespace Quillbrook.Editor.Tests.Library;

/// <summary>A data folder of its own for one test, with a library over it.</summary>
internal sealed class LibraryFolder : IDisposable
{
    public LibraryFolder(params ShippedLevel[] shipped)
    {
        Root = Path.Join(Path.GetTempPath(), "quillbrook-library-" + Guid.NewGuid().ToString("N"));
        Paths = new ConstructorConstants(Root);
        Shipped = shipped;
    }

    public string Root { get; }

    public ConstructorConstants Paths { get; }

    public ShippedLevel[] Shipped { get; }

    public List<string> ProgressLines { get; } = [];

    public static string LevelText(string? name, int udid = 1)
    {
        var level = new M3Level { levelName = name ?? "", version = "0.0.1", udid = udid };
        level.Create(3, 4);
        level.firstTier.colors = [M3Color.Marble1, M3Color.Marble2, M3Color.Marble3];
        var record = level.ToModel();
        record.Name = name;
        return LevelJson.Write(record);
    }

    /// <summary>A library as the editor makes it at start-up, already loaded.</summary>
    /// <param name="readShipped">Reads the shipped levels in place of <see cref="Shipped"/>.</param>
    public LevelLibrary Load(Func<IEnumerable<ShippedLevel>>? readShipped = null)
    {
        var library = new LevelLibrary(Paths, readShipped ?? (() => Shipped)) { Progress = ProgressLines.Add };
        Run(library.LoadLevelsLibrary());
        return library;
    }

    public string LevelsFile(string fileName) => Path.Join(Paths.LevelsDirectory, fileName);

    public void Write(string fileName, string text)
    {
        Directory.CreateDirectory(Paths.LevelsDirectory);
        File.WriteAllText(LevelsFile(fileName), text);
    }

    public string[] LevelFileNames() =>
        [.. Directory.GetFiles(Paths.LevelsDirectory).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>Steps a routine to its end, nested routines included, as the scheduler would over many frames.</summary>
    public static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
            }
            else if (stack.Peek().Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
