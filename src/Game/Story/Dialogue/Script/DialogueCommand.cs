namespace Quorvi.Dialogue;

/// <summary>One statement of a script. Which fields it uses depends on <see cref="Type"/>.</summary>
public record struct DialogueCommand
{
    public DialogueCommandType Type;

    /// <summary>The speaker of a line or a mood, or the tag of the scene object to animate.</summary>
    public string Actor;

    /// <summary>A line's text, a mood, a state, a location, a tutorial, the seconds to wait or the input's name.</summary>
    public string Value;

    /// <summary>The text key of a line; empty when the line is only <see cref="Value"/>.</summary>
    [LocalizationKey]
    public string ValueKey;

    /// <summary>Playback goes on at once instead of waiting for this command.</summary>
    public bool Parallel;

    /// <summary>In script order; empty when the statement had none.</summary>
    public string[] Tags;

    public DialogueCommand(DialogueCommandType type, string actor = "", string value = "", string valueKey = "")
    {
        (Type, Actor, Value, ValueKey, Parallel, Tags) = (type, actor, value, valueKey, false, []);
    }

    /// <summary>The tags of the form key:value. A tag with no colon, or with more than one, is not among them.</summary>
    /// <exception cref="ArgumentException">A key comes twice.</exception>
    public readonly Dictionary<string, string> GetKeyValueTags()
    {
        var pairs = new Dictionary<string, string>();
        foreach (var tag in Tags ?? [])
        {
            var parts = tag.Split(':');
            if (parts.Length == 2)
            {
                pairs.Add(parts[0], parts[1]);
            }
        }

        return pairs;
    }

    public readonly bool Equals(DialogueCommand other) =>
        (Type, Actor, Value, ValueKey, Parallel) == (other.Type, other.Actor, other.Value, other.ValueKey, other.Parallel)
        && (Tags ?? []).SequenceEqual(other.Tags ?? []);

    public override readonly int GetHashCode() => HashCode.Combine(Type, Actor, Value, ValueKey, Parallel, Tags?.Length);
}
