using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml;

namespace Quillbrook.Baker;

/// <summary>Collects the faults of all sources, so that one run reports them all, in the form that builds show.</summary>
internal sealed class Problems
{
    private readonly ConcurrentBag<string> messages = [];

    public bool Any => !messages.IsEmpty;

    public IEnumerable<string> Messages => messages.Distinct().Order(StringComparer.Ordinal);

    public void Add(object? place, string message) =>
        messages.Add($"{place}: error BAKE: {message.ReplaceLineEndings(" ")}");

    /// <summary>Runs a step and reports its failure against <paramref name="place"/>, or a more exact one.</summary>
    public void Guard(object? place, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            object? exact = e switch
            {
                SourceException source => source.Origin,
                XmlException xml when place is string file => new Origin(file, xml.LineNumber),
                JsonException { LineNumber: { } line } when place is string file => new Origin(file, (int)line + 1),
                _ => null,
            };
            Add(exact ?? place, e.Message);
        }
    }

    public void ReportDuplicates(IEnumerable<(string Name, Origin? Origin)> named, StringComparer comparer)
    {
        foreach (var same in named.GroupBy(item => item.Name, comparer).Where(group => group.Count() > 1))
        {
            Add(same.Last().Origin, $"The name \"{same.Key}\" is also made by {same.First().Origin}.");
        }
    }
}
