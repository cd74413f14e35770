using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Platform.Storage;

public static class FileNames
{
    /// <summary>What any of the three desktops forbids in a name, so that files can be carried between them.</summary>
    public const string ForbiddenCharacters = "/\\:*?\"<>|";

    private static readonly SearchValues<char> Forbidden = SearchValues.Create(ForbiddenCharacters);

    /// <summary>True if the name, put into a path, can only mean a file directly inside its folder.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl);
}
