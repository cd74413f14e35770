namespace Quorvi.UI;

/// <summary>Named arguments of a popup, a dialog or a tooltip, in the order in which they were added.</summary>
public class PopupArgs
{
    public PopupArgs()
        : this(new OrderedDictionary<string, object?>())
    {
    }

    /// <summary>Uses the given dictionary itself, not a copy.</summary>
    public PopupArgs(IDictionary<string, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        Parameters = parameters;
    }

    public IDictionary<string, object?> Parameters { get; }

    /// <summary>A name that is already present is an error.</summary>
    public PopupArgs Add<T>(string name, T value)
    {
        Parameters.Add(name, value);
        return this;
    }

    /// <summary>The fallback only for a missing name; a value of another type gives null.</summary>
    public T? Get<T>(string name, T? fallbackValue = null)
        where T : class => Parameters.TryGetValue(name, out var value) ? value as T : fallbackValue;

    public T GetValueType<T>(string name, T fallbackValue = default)
        where T : struct => Parameters.TryGetValue(name, out var value) && value is T found ? found : fallbackValue;

    public string? GetStringSafe(string name, string? fallbackValue = null) => Get<string>(name) ?? fallbackValue;
}
