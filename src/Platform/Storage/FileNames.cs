using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Platform.Storage;

/// <summary>
/// Names that become file names: a level's typed by the designer, a profile copy's, a test's or a resource's. Each must
/// mean one file directly in its folder on every desktop, so that files can be carried between them.
/// </summary>
public static class FileNames
{
    /// <summary>What any of the three desktops forbids in a name.</summary>
    public const string ForbiddenCharacters = "/\\:*?\"<>|";

    private static readonly SearchValues<char> Forbidden = SearchValues.Create(ForbiddenCharacters);

    // Names that Windows gives to devices, whatever follows them after a dot: "CON.json" opens no file there, and a
    // save to "nul" is lost without a word.
    private static readonly string[] Devices =
    [
        "CON", "PRN", "AUX", "NUL",
        .. "123456789¹²³".SelectMany(digit => new[] { $"COM{digit}", $"LPT{digit}" }),
    ];

    /// <summary>Null for a usable name, otherwise the reason in words a person can act on.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return "Name is empty.";
        }

        if (name.Trim() is "." or "..")
        {
            return "Name cannot be only dots.";
        }

        if (name != name.Trim())
        {
            return "Name cannot start or end with a space.";
        }

        foreach (var character in name)
        {
            if (Forbidden.Contains(character) || char.IsControl(character))
            {
                return $"Name contains invalid character {Shown(character)}";
            }
        }

        if (name.EndsWith('.'))
        {
            return "Name cannot end with a dot.";
        }

        var stem = name.Split('.', 2)[0].TrimEnd();
        return Devices.Contains(stem, StringComparer.OrdinalIgnoreCase)
            ? $"Name cannot be {stem}: Windows keeps that name for a device."
            : null;
    }

    /// <summary>True if the name, put into a path, can only mean a file directly inside its folder.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) => Problem(name) == null;

    /// <exception cref="ArgumentException">The name is not usable as a file's name.</exception>
    public static string Require(string? name) =>
        Problem(name) is { } problem ? throw new ArgumentException(problem, nameof(name)) : name!;

    private static string Shown(char character) =>
        char.IsControl(character) ? $"U+{(int)character:X4}" : character.ToString();
}
