namespace Quillbrook.Baker.Sound;

/// <summary>
/// A line of notes with one word for each step: a note, a chord C4+E4, x for the layer's own note, "." for a rest or
/// "-" to hold. A word that ends in ! is louder and one that ends in ? softer. Bar lines "|" are checked, not played.
/// </summary>
internal sealed class Phrase
{
    public Phrase(string text, XElement user)
    {
        string[][] bars = [.. text.Split('|').Select(Attributes.Words).Where(bar => bar.Length > 0)];
        if (Array.FindIndex(bars, bar => bar.Length != bars[0].Length) is >= 0 and var odd)
        {
            throw user.Fault($"Bar {odd + 1} has {bars[odd].Length} steps, but the first has {bars[0].Length}.");
        }

        string[] words = [.. bars.SelectMany(bar => bar)];
        Steps = words.Length > 0 ? words.Length : throw user.Fault("\"notes\" is empty.");
        foreach (var (step, word) in words.Index().Where(entry => entry.Item is not ("." or "-")))
        {
            int length = 1 + words.Skip(step + 1).TakeWhile(next => next == "-").Count();
            float stress = word[^1] switch { '!' => 1.4f, '?' => 0.55f, _ => 1 };
            Notes.AddRange(word.TrimEnd('!', '?').Split('+').Select(name => (step, length, name, stress)));
        }
    }

    public int Steps { get; }

    public List<(int Step, int Length, string Name, float Stress)> Notes { get; } = [];
}
