using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Editor.Library;

/// <summary>
/// Level names become file names, so a name typed by the designer or read from a file must mean one file directly
/// in the level folder on every desktop.
/// </summary>
public static class LevelNameCheck
{
    // What any of the three desktops forbids, so that a library can be carried between them.
    private const string Forbidden = "/\\:*?\"<>|";

    /// <summary>Null for a usable name, otherwise the reason in words the designer can act on.</summary>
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

        return name.EndsWith('.') ? "Name cannot end with a dot." : null;
    }

    public static bool IsValid([NotNullWhen(true)] string? name) => Problem(name) == null;

    /// <exception cref="ArgumentException">The name is not usable as a level file's name.</exception>
    public static string Require(string? name) =>
        Problem(name) is { } problem ? throw new ArgumentException(problem, nameof(name)) : name!;

    private static string Shown(char character) =>
        char.IsControl(character) ? $"U+{(int)character:X4}" : character.ToString();
}
