using System.Text.RegularExpressions;
using System.Xml;

namespace Quillbrook.Baker.Templates;

/// <summary>
/// A tree of XML sources. A file whose name starts with an underscore is a library: it makes nothing, and what it
/// defines is known to the files in its folder and below.
/// </summary>
internal static partial class SourceFolder
{
    public static string[] Files(string folder, string pattern) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Reads every source that is not a library and collects what <paramref name="make"/> makes of it.</summary>
    public static List<T> Read<T>(
        string folder, string pattern, Problems problems, Func<string, XElement, Definitions, IEnumerable<T>> make)
    {
        string[] files = Files(folder, pattern);
        var libraries = new List<(string Folder, XElement Root)>();
        foreach (string file in files.Where(IsLibrary).OrderBy(file => Path.GetDirectoryName(file)!.Length))
        {
            problems.Guard(file, () => libraries.Add((file[..^Path.GetFileName(file).Length], Load(file))));
        }

        string[] sources = [.. files.Where(file => !IsLibrary(file))];
        var made = new T[]?[sources.Length];
        Parallel.ForEach(sources, (file, _, index) => problems.Guard(file, () =>
        {
            var root = Load(file);
            var known = libraries.Where(library => file.StartsWith(library.Folder, StringComparison.Ordinal));
            made[index] = [.. make(file, root, new Definitions([.. known.Select(library => library.Root), root]))];
        }));
        return [.. made.SelectMany(items => items ?? [])];
    }

    private static bool IsLibrary(string file) => Path.GetFileName(file).StartsWith('_');

    private static XElement Load(string file)
    {
        string text = Namespaces().Replace(SourceText.Read(file), "");
        text = AttributeValue().Replace(text, value => BareAmpersand().Replace(value.Value, "&amp;").Replace("<", "&lt;"));
        var root = XElement.Parse(Comment().Replace(text, KeepLineBreaks), LoadOptions.SetLineInfo);
        foreach (var element in root.DescendantsAndSelf())
        {
            element.AddAnnotation(new Origin(Path.GetFullPath(file), ((IXmlLineInfo)element).LineNumber));
        }

        return root;
    }

    // Comments are taken out beforehand, because XML forbids "--" in them.
    private static string KeepLineBreaks(Match comment) => new('\n', comment.Value.Count('\n'));

    [GeneratedRegex("""xmlns(:\w+)?="[^"]*"|xlink:""")]
    private static partial Regex Namespaces();

    [GeneratedRegex("""(?<=\w=)"[^"]*" """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex AttributeValue();

    [GeneratedRegex(@"&(?!#?\w+;)")]
    private static partial Regex BareAmpersand();

    [GeneratedRegex("<!--.*?-->", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
