using System.Diagnostics.CodeAnalysis;
using Quillbrook.Platform.Storage;

namespace Quillbrook.Editor.Library;

/// <summary>
/// The editor's names become file names: a level's is typed by the designer or read from a file, and the tests store
/// names its tests, playlists and results. Each must mean one file directly in its folder on every desktop.
/// </summary>
public static class FileNameCheck
{
    // Names that Windows gives to devices, whatever follows them after a dot: "CON.json" opens no file there.
    private static readonly string[] Devices =
    [
        "CON", "PRN", "AUX", "NUL",
        .. "123456789¹²³".SelectMany(digit => new[] { $"COM{digit}", $"LPT{digit}" }),
    ];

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
            if (FileNames.ForbiddenCharacters.Contains(character) || char.IsControl(character))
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

    public static bool IsValid([NotNullWhen(true)] string? name) => Problem(name) == null;

    /// <exception cref="ArgumentException">The name is not usable as a file's name.</exception>
    public static string Require(string? name) =>
        Problem(name) is { } problem ? throw new ArgumentException(problem, nameof(name)) : name!;

    private static string Shown(char character) =>
        char.IsControl(character) ? $"U+{(int)character:X4}" : character.ToString();
}
