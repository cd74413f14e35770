namespace Quillbrook.Platform.Rendering;

/// <summary>The named layers from back to front, as listed in <c>content/config/SortingLayers.json</c>.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The content file that lists the layers, from back to front.</summary>
    public const string ContentPath = "config/SortingLayers";

    private static string[]? names;

    static SortingLayers() => StaticState.OnReset(() => names = null);

    /// <summary>How many layers in front of <see cref="Default"/> a layer lies. An unknown one is reported.</summary>
    public static int RankOf(string name)
    {
        if (name == Default)
        {
            return 0;
        }

        names ??= Content.ReadJson<string[]>(ContentPath);
        var index = Array.IndexOf(names, name);
        if (index < 0)
        {
            Log.MissingAsset("sorting layer", name);
            return 0;
        }

        return index - Array.IndexOf(names, Default);
    }
}
