/*
 * Climbs from the program's own folder to the nearest one that holds Quillbrook.slnx; if none
 * does, the exception surfaces from the type's initializer as a TypeInitializationException.
 */
namespace Quillbrook.Support;

/// <summary>The checkout that the running program was built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This program runs only inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Quillbrook.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
