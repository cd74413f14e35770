/*
 * Finds or renames the ids in an attribute's value; Expander uses it to keep references in step
 * with renamed ids.
 */
using System.Text.RegularExpressions;

namespace Quillbrook.Baker.Templates;

/// <summary>The ids that an attribute refers to, as href="#id" or url(#id).</summary>
internal static partial class Reference
{
    public static IEnumerable<string> In(XAttribute attribute) =>
        PatternFor(attribute).Matches(attribute.Value).Select(match => match.Value);

    public static string Replace(XAttribute attribute, Func<string, string> rename) =>
        PatternFor(attribute).Replace(attribute.Value, match => rename(match.Value));

    /// <summary>
    /// SourceFolder strips "xlink:" before parsing, so such links arrive here as plain href.
    /// </summary>
    private static Regex PatternFor(XAttribute attribute) => attribute.Name == "href" ? Link() : Url();

    [GeneratedRegex("(?<=^#).+")]
    private static partial Regex Link();

    /// <summary>
    /// The lookbehind keeps "url(#" out of the match, so a rename touches the id alone.
    /// </summary>
    [GeneratedRegex(@"(?<=url\(#)[^)]+")]
    private static partial Regex Url();
}
