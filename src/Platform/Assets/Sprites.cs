using System.Globalization;

namespace Quillbrook.Platform.Assets;

/// <summary>The baked pictures by name. A picture's page is not read until something on it is drawn.</summary>
public static class Sprites
{
    private const string ManifestPath = "art/sprites.tsv";

    private static readonly Dictionary<string, Sprite> Made = [];
    private static readonly Dictionary<string, Texture> Pages = [];
    private static Dictionary<string, string>? manifest;

    static Sprites() => StaticState.OnReset(() =>
    {
        Made.Clear();
        Pages.Clear();
        manifest = null;
    });

    public static IEnumerable<string> Names => Manifest.Keys;

    private static Dictionary<string, string> Manifest => manifest ??= Content.Exists(ManifestPath)
        ? Content.ReadText(ManifestPath).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(line => line.Split('\t', 2)[0])
        : [];

    /// <summary>A sprite that must exist: a missing one is reported once and draws nothing.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
        {
            return sprite;
        }

        Log.MissingAsset("sprite", name);
        return new Sprite(new Texture(1, 1), name);
    }

    public static Sprite? Find(string name)
    {
        if (!Made.TryGetValue(name, out var sprite) && Manifest.TryGetValue(name, out string? line))
        {
            Made[name] = sprite = Parse(line.Split('\t'));
        }

        return sprite;
    }

    /// <summary>Lets the backend drop a big picture that has a page to itself. It is read again if it is drawn.</summary>
    internal static void Unload(Sprite sprite)
    {
        if (Manifest.TryGetValue(sprite.Name, out string? line) && line.EndsWith("\t1", StringComparison.Ordinal))
        {
            sprite.Texture.Unload();
        }
    }

    private static Sprite Parse(string[] fields)
    {
        const int FieldCount = 21;
        int next = 2;
        float Number() => fields.Length == FieldCount
            && float.TryParse(fields[next++], CultureInfo.InvariantCulture, out float number)
                ? number
                : throw new ContentException(ManifestPath, $"the line of \"{fields[0]}\" is damaged.");
        Vector2 Pair() => new(Number(), Number());

        var pageSize = Pair();
        if (!Pages.TryGetValue(fields[1], out var page))
        {
            Pages[fields[1]] = page = Texture.FromFile(Path.Join(App.ContentFolder, fields[1]), (int)pageSize.X, (int)pageSize.Y);
        }

        return new Sprite(fields[0], page, region: new Rect(Pair(), Pair()), size: Pair())
        {
            Trim = new Rect(Pair(), Pair()),
            Pivot = Pair(),
            Border = new SpriteBorder(Number(), Number(), Number(), Number()),
        };
    }
}
