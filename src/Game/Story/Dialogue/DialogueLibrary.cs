using System.Text.RegularExpressions;

namespace Velmor.Meta.Dialogue;

/// <summary>The scripts among the game's content, "dialogues/{name}.txt", each parsed once.</summary>
public static partial class DialogueLibrary
{
    public const string Extension = ".txt";

    private static readonly Dictionary<string, DialogueData> Parsed = [];

    static DialogueLibrary() => StaticState.OnReset(Parsed.Clear);

    /// <summary>A name is letters, digits, "_" and "-", so that no name reaches outside the folder.</summary>
    public static bool IsValidName(string? name) => name is not null && NamePattern().IsMatch(name);

    public static bool Exists(string name) => IsValidName(name) && Content.Exists(PathOf(name));

    /// <exception cref="ArgumentException">The name is not one that a script can have.</exception>
    /// <exception cref="ContentException">
    /// There is no such script, or it is faulty or empty; the message names the file and, for a fault, its line and
    /// column.
    /// </exception>
    public static DialogueData Load(string name)
    {
        if (!Parsed.TryGetValue(name, out var data))
        {
            var path = PathOf(name);
            try
            {
                data = DialogueDataParser.Parse(Content.ReadText(path));
            }
            catch (DialogueSyntaxException fault)
            {
                throw new ContentException(path, $"line {fault.Line}, column {fault.Column}: {fault.Message}", fault);
            }

            // A script that the game plays and that says nothing has been emptied.
            if (data.Commands.Count == 0)
            {
                throw new ContentException(path, "it has nothing to say or do.");
            }

            // A script cut at the end of a line still reads; the texts of the lines that it lost are still there.
            if (LostText(name, data) is { } lost)
            {
                throw new ContentException(path, $"no line of it shows the text \"{lost}\", so it has lost its end.");
            }

            Parsed[name] = data;
        }

        return data;
    }

    /// <summary>The names of every script, in name order.</summary>
    public static IEnumerable<string> All() =>
        Content.List(DialogueController.ScriptFolder, "*" + Extension)
            .Select(path => path[(DialogueController.ScriptFolder.Length + 1)..^Extension.Length]);

    /// <summary>The first text numbered for the script ("dialogue.NAME.4") that none of its lines shows.</summary>
    private static string? LostText(string name, DialogueData data)
    {
        var prefix = $"dialogue.{name}.";
        var shown = data.Commands.Select(command => command.ValueKey).ToHashSet(StringComparer.Ordinal);
        return Localization.Instance?.Data?.GetAllTermsKeys()
            .Where(key => key.StartsWith(prefix, StringComparison.Ordinal) && key.Length > prefix.Length
                && !key.AsSpan(prefix.Length).ContainsAnyExceptInRange('0', '9') && !shown.Contains(key))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private static string PathOf(string name) => IsValidName(name)
        ? $"{DialogueController.ScriptFolder}/{name}{Extension}"
        : throw new ArgumentException($"\"{name}\" is not the name of a dialogue.", nameof(name));

    [GeneratedRegex(@"^[A-Za-z0-9_\-]+$")]
    private static partial Regex NamePattern();
}
