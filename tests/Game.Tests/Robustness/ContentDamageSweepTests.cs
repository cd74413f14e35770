using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillbrook.Platform.Assets;
using Quorvi.Shared.I18N;
using Velmor.Match;
using Velmor.Meta.Dialogue;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// Every shipped file of text that the game reads, damaged in each way that a disk or a hand leaves one: cut at any
/// line break or in its middle, a byte that is no text put in its middle, a key written twice at the top and further
/// in, in the texts a key taken out of one language, and, for a player who is not root, a file that they may not read.
/// Each is read as the game reads it, and must be refused with the file named (and the key, where one is written
/// twice), or stood in for with a log line that names it, so that no text shows blank or as its key. Nothing may be
/// read as if it were whole.
/// </summary>
public sealed class ContentDamageSweepTests : IDisposable
{
    private const string Unreadable = "whole, but not for this player to read";

    // The pack as the log names it.
    private const string PackName = "JornLevels/MatchLevels";

    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly ContentCopy content = new();
    private readonly TestHost host = new();

    public static TheoryData<string> Kinds => new(["config", "locales", "story", "dialogues", "JornLevels"]);

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_damage_to_a_shipped_file_is_refused_by_name_or_stood_in_for_with_a_word(string kind)
    {
        var found = new List<string>();
        foreach (var file in FilesOf(kind))
        {
            var text = ContentCopy.Shipped(file);
            foreach (var (damage, bytes, key) in Damages(file, text))
            {
                content.Replace(file, bytes);
                if (damage == Unreadable && !OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(Path.Combine(content.Folder, file), UnixFileMode.None);
                }

                if (Judge(file, key) is { } complaint)
                {
                    found.Add($"{file}, {damage}: {complaint}");
                }
            }

            content.Replace(file, text);
        }

        Assert.True(found.Count == 0, $"{found.Count} damages went wrong:\n{string.Join('\n', found.Take(40))}");
    }

    private static IEnumerable<string> FilesOf(string kind) =>
        Directory.GetFiles(Path.Combine(Shipped, kind), "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Shipped, path).Replace('\\', '/'))
            .Where(path => path.EndsWith(".json", StringComparison.Ordinal) || path.EndsWith(".txt", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    /// <summary>Each damage, with the key that it writes twice, if any.</summary>
    private static IEnumerable<(string Damage, byte[] Bytes, string? Key)> Damages(string file, string text)
    {
        for (var at = text.IndexOf('\n'); at >= 0; at = text.IndexOf('\n', at + 1))
        {
            // A cut that takes only the spaces after the last line leaves the file whole.
            if (text[..at].TrimEnd() != text.TrimEnd())
            {
                yield return ($"cut at the break after line {text[..at].Count(letter => letter == '\n') + 1}", Encoding.UTF8.GetBytes(text[..at]), null);
            }
        }

        // The pack is one line.
        yield return ("cut in its middle", Encoding.UTF8.GetBytes(text[..(text.Length / 2)]), null);
        var bytes = Encoding.UTF8.GetBytes(text);
        bytes[bytes.Length / 2] = 0xFF;
        yield return ("a byte in its middle that is no text", bytes, null);
        // Root may read any file, so this is tried only where the tests run as another user.
        if (!Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
        {
            yield return (Unreadable, Encoding.UTF8.GetBytes(text), null);
        }

        if (!file.EndsWith(".json", StringComparison.Ordinal))
        {
            yield break;
        }

        foreach (var nested in new[] { false, true })
        {
            if (WithKeyTwice(text, nested) is var (key, twice))
            {
                yield return ($"\"{key}\" written twice {(nested ? "further in" : "at the top")}", Encoding.UTF8.GetBytes(twice), key);
            }
        }

        if (file.StartsWith("locales/", StringComparison.Ordinal) && JToken.Parse(text) is JObject { Count: > 0 } table)
        {
            var taken = table.Properties().ElementAt(table.Count / 2);
            taken.Remove();
            yield return ($"\"{taken.Name}\" taken out", Encoding.UTF8.GetBytes(table.ToString()), null);
        }
    }

    /// <summary>The text again, with the first member of the first object at the top, or further in, written twice.</summary>
    private static (string Key, string Text)? WithKeyTwice(string text, bool nested)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var output = new StringWriter();
        using (var writer = new JsonTextWriter(output) { Formatting = Formatting.Indented })
        {
            string? key = null;
            while (reader.Read())
            {
                if (key is null && reader.TokenType == JsonToken.PropertyName && (nested ? reader.Depth > 1 : reader.Depth == 1))
                {
                    key = (string)reader.Value!;
                    reader.Read();
                    var value = JToken.ReadFrom(reader);
                    for (var time = 0; time < 2; time++)
                    {
                        writer.WritePropertyName(key);
                        value.WriteTo(writer);
                    }

                    continue;
                }

                writer.WriteToken(reader, writeChildren: false);
            }

            if (key is null)
            {
                return null;
            }

            writer.Flush();
            return (key, output.ToString());
        }
    }

    /// <returns>What went wrong, or null.</returns>
    private string? Judge(string file, string? key)
    {
        host.Restart();
        App.ContentFolder = content.Folder;
        var warned = host.Warnings.Count;
        try
        {
            var said = Read(file);
            var words = host.Warnings.Skip(warned).Concat(said).Where(line => line.Contains($"\"{file}\"", StringComparison.Ordinal)).ToArray();
            if (words.Length == 0)
            {
                return "it was read as if it were whole";
            }

            if (key is not null && !words.Any(line => line.Contains($"\"{key}\"", StringComparison.Ordinal)))
            {
                return $"the key is not named: {words[0]}";
            }

            return BlankOrRawText();
        }
        catch (ContentException refused)
        {
            return !refused.Message.StartsWith($"Cannot read the content file \"{file}\"", StringComparison.Ordinal) ? $"another file is named: {refused.Message}"
                : key is not null && !refused.Message.Contains($"\"{key}\"", StringComparison.Ordinal) ? $"the key is not named: {refused.Message}"
                : refused.Message.Contains('\n', StringComparison.Ordinal) ? $"the refusal takes more than one line: {refused.Message}"
                : null;
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            return $"{failure.GetType().Name}: {failure.Message}";
        }
    }

    /// <summary>Reads the file as the game does; returns what the game says of it beside its log, such as a level refused.</summary>
    private IEnumerable<string> Read(string file)
    {
        var kind = file[..file.IndexOf('/')];
        switch (kind)
        {
            case "config" when file == "config/Localization.json":
            case "locales":
                _ = Localization.Required;
                return [];
            case "dialogues":
                DialogueLibrary.Load(Path.GetFileNameWithoutExtension(file));
                return [];
            case "JornLevels":
                // The pack is read when a lead is played, and what cannot be played is refused there, named in the log.
                host.ExpectError(PackName);
                var errors = host.Errors.Count;
                for (var level = 0; level < Math.Max(MainLevels.Count(), 1); level++)
                {
                    MainLevels.TryBuild(level, out _);
                }

                return [.. host.Errors.Skip(errors).Select(error => error.Replace(PackName, $"\"{file}\"", StringComparison.Ordinal))];
            default:
                ShippedContentCheck.Start(ModelsService.Instance).GetAwaiter().GetResult();
                ShippedContentCheck.RequireStart(ModelsService.Instance!.Story!);
                return [];
        }
    }

    /// <returns>The first text that shows blank or as its key in some language, or null.</returns>
    private static string? BlankOrRawText()
    {
        var localization = Localization.Required;
        var keys = localization.Data!.GetAllTermsKeys().ToArray();
        foreach (var locale in localization.Data.Locales)
        {
            localization.SetLocale(locale.Name);
            if (keys.FirstOrDefault(key => L10N.GetString(key) is not { Length: > 0 } shown || shown == key) is { } blank)
            {
                return $"\"{blank}\" shows as \"{L10N.GetString(blank)}\" in {locale.Name}";
            }
        }

        return null;
    }
}
