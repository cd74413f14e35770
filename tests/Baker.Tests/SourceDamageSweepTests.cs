using System.Text;
using System.Text.RegularExpressions;
using Quillbrook.Baker.Levels;
using Quillbrook.Baker.Templates;

namespace Quillbrook.Baker.Tests;

/// <summary>
/// Every shipped source that the Baker reads as text, damaged in each way that a disk or a hand leaves one: cut at any
/// line break or in its middle, a byte that is no text put in its middle, and a key, or an attribute, written twice. Each must stop the
/// bake with the file named, since what the Baker passes on the game takes as whole.
/// </summary>
public sealed partial class SourceDamageSweepTests : IDisposable
{
    private static readonly string Content = FindContent();

    private readonly string folder = Directory.CreateTempSubdirectory("baker-damaged-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("levels", "*.json")]
    [InlineData("sounds", "*.xml")]
    public void Every_damage_to_a_shipped_source_stops_the_bake_with_the_file_named(string kind, string pattern)
    {
        var found = new List<string>();
        foreach (var source in Directory.GetFiles(Path.Join(Content, kind), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(Content, source);
            foreach (var (damage, bytes) in Damages(File.ReadAllText(source)))
            {
                var copy = Path.Join(folder, name);
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.WriteAllBytes(copy, bytes);
                var problems = new Problems();
                Read(kind, Path.Join(folder, kind), pattern, problems);
                if (!problems.Messages.Any(message => message.StartsWith(copy, StringComparison.Ordinal)))
                {
                    found.Add($"{name}, {damage}: {(problems.Any ? problems.Messages.First() : "baked as if it were whole")}");
                }

                File.Delete(copy);
            }
        }

        Assert.True(found.Count == 0, $"{found.Count} damages went wrong:\n{string.Join('\n', found.Take(40))}");
    }

    private void Read(string kind, string sources, string pattern, Problems problems)
    {
        if (kind == "levels")
        {
            LevelPack.Bake(sources, new OutputFolder(Path.Join(folder, "baked")), problems);
        }
        else
        {
            SourceFolder.Read<XElement>(sources, pattern, problems, (_, _, _) => []);
        }
    }

    private static IEnumerable<(string Damage, byte[] Bytes)> Damages(string text)
    {
        for (var at = text.IndexOf('\n'); at >= 0; at = text.IndexOf('\n', at + 1))
        {
            if (text[..at].TrimEnd() != text.TrimEnd())
            {
                yield return ($"cut at the break after line {text[..at].Count(letter => letter == '\n') + 1}", Encoding.UTF8.GetBytes(text[..at]));
            }
        }

        // A level is one line.
        yield return ("cut in its middle", Encoding.UTF8.GetBytes(text[..(text.Length / 2)]));
        var bytes = Encoding.UTF8.GetBytes(text);
        bytes[bytes.Length / 2] = 0xFF;
        yield return ("a byte in its middle that is no text", bytes);

        // The first member, or attribute, of the outermost object or element and of the first one inside it.
        foreach (var twice in new[] { TopMember(), InnerMember(), Attribute() })
        {
            if (twice.Match(text) is { Success: true } first)
            {
                var copied = text.Insert(first.Index + first.Length, $"{first.Groups["member"].Value}{first.Groups["gap"].Value}");
                yield return ($"\"{first.Groups["key"].Value}\" written twice", Encoding.UTF8.GetBytes(copied));
            }
        }
    }

    private static string FindContent()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Join(at.FullName, "Quillbrook.slnx")))
            {
                return Path.Join(at.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The shipped content lies outside the tests' folders.");
    }

    [GeneratedRegex("""^\{(?<gap>\s*)(?<member>"(?<key>[^"]+)"\s*:\s*(-?[\d.]+|"[^"]*"|true|false|null)\s*,)""")]
    private static partial Regex TopMember();

    [GeneratedRegex("""^\{[^{]*?\{(?<gap>\s*)(?<member>"(?<key>[^"]+)"\s*:\s*(-?[\d.]+|"[^"]*"|true|false|null)\s*,)""")]
    private static partial Regex InnerMember();

    [GeneratedRegex("""<\w+(?<gap>\s+)(?<member>(?<key>[\w:-]+)="[^"]*")""")]
    private static partial Regex Attribute();
}
