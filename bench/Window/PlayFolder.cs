using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Quillbrook.Bench.Window;

/// <summary>
/// The copy of this program's output that the window benchmark starts its children from: in it the game's assemblies
/// are those that the game ships, compiled ahead by its build, and the runtime settings are the game's own, so that the
/// played level runs the code and the compiler settings of the game rather than this program's. The build makes it
/// (<c>MakePlayFolder</c> in <c>Bench.csproj</c>); this checks that it still holds what this build compiled.
/// </summary>
internal static class PlayFolder
{
    private const string GameSettings = "Quillbrook.runtimeconfig.json";
    private const string GameProgram = "Quillbrook.dll";

    /// <summary>The name of this program's main assembly, without its extension.</summary>
    public static string Program { get; } = typeof(PlayFolder).Assembly.GetName().Name!;

    /// <summary>The folder, after checking it against the game's output and this program's.</summary>
    /// <exception cref="InvalidOperationException">
    /// The game is not built, or the folder is missing or a file in it differs from the game's or came from another build,
    /// or the game's output holds an assembly that this program's does not.
    /// </exception>
    public static string Checked(string gameOutput)
    {
        if (!File.Exists(Path.Combine(gameOutput, GameProgram)))
        {
            throw new InvalidOperationException($"The game is not built: {gameOutput} has no {GameProgram}.");
        }

        var own = AppContext.BaseDirectory;
        var folder = Path.GetFullPath(Path.Combine(own, "..", "play"));
        Same(Path.Combine(gameOutput, GameSettings), Path.Combine(folder, $"{Program}.runtimeconfig.json"));
        foreach (var shipped in Directory.EnumerateFiles(gameOutput, "*.dll"))
        {
            var name = Path.GetFileName(shipped);
            if (name == GameProgram)
            {
                continue;
            }

            var played = Path.Combine(folder, name);
            Same(shipped, played);
            var built = Path.Combine(own, name);
            if (!File.Exists(built))
            {
                throw new InvalidOperationException($"The game's output holds {name}, which this program's build has not: build both again.");
            }

            if (ModuleVersion(played) != ModuleVersion(built))
            {
                throw new InvalidOperationException($"{played} was compiled from another build than this program's: build again.");
            }
        }

        return folder;
    }

    private static void Same(string shipped, string played)
    {
        if (!File.Exists(played) || !File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(played)))
        {
            throw new InvalidOperationException($"{played} is missing or differs from the game's {shipped}: build the benchmark again.");
        }
    }

    // Compiling ahead keeps the identity of the module that it compiled.
    private static Guid ModuleVersion(string path)
    {
        using var file = File.OpenRead(path);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid);
    }
}
