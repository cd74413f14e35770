using System.Globalization;

namespace Quillbrook.Bench;

/// <summary>Prints figures beside their targets as they come in, and counts the misses.</summary>
internal sealed class Report(TextWriter output)
{
    public int Misses { get; private set; }

    public void Heading(string text) => output.WriteLine($"\n{text}");

    /// <summary>A line that says how the figures below it were taken.</summary>
    public void Say(string text) => output.WriteLine($"  {text}");

    /// <summary>A figure without a target.</summary>
    public void Note(string name, double value, string unit = "") => Row(name, value, unit, "");

    public void AtMost(string name, double value, double limit, string unit = "") =>
        Judge(name, value, unit, $"<= {Format(limit)}", value <= limit);

    public void AtLeast(string name, double value, double limit, string unit = "") =>
        Judge(name, value, unit, $">= {Format(limit)}", value >= limit);

    /// <summary>A figure with a target that could not be measured: it counts as a miss.</summary>
    public void Unmeasured(string name, string reason)
    {
        Misses++;
        output.WriteLine($"  {name,-52} cannot be measured: {reason}  MISS");
    }

    private static string Format(double value) => value.ToString("#,0.###", CultureInfo.InvariantCulture);

    private void Judge(string name, double value, string unit, string target, bool isMet)
    {
        Misses += isMet ? 0 : 1;
        Row(name, value, unit, $"{target,-12} {(isMet ? "ok" : "MISS")}");
    }

    private void Row(string name, double value, string unit, string verdict) =>
        output.WriteLine($"  {name,-52} {Format(value),12} {unit,-6} {verdict}".TrimEnd());
}
