using System.Globalization;
using System.Text;

namespace Quillbrook.Platform.Assets;

/// <summary>The baked pictures by name. A picture's page is not read until something on it is drawn.</summary>
public static class Sprites
{
    private const string ManifestPath = "art/sprites.tsv";

    // The name, the page, and nineteen numbers.
    private const int FieldCount = 21;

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

    private static Dictionary<string, string> Manifest =>
        manifest ??= Content.Exists(ManifestPath) ? ReadIndex() : [];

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
            var entry = Entry.Read(line);
            if (!Pages.TryGetValue(entry.Page, out var page))
            {
                Pages[entry.Page] = page = Texture.FromFile(Path.Join(App.ContentFolder, entry.Page), (int)entry.PageSize.X, (int)entry.PageSize.Y);
            }

            Made[name] = sprite = entry.On(page);
        }

        return sprite;
    }

    /// <summary>
    /// Reads the whole manifest and checks each page that it names: that the file can be read, runs whole to its end
    /// and has the size that the manifest gives. It walks the pages' chunks and decodes no pixels, which for the
    /// shipped pages would keep a processor busy for a second. It touches nothing that the game has read, so it may run
    /// on any thread.
    /// </summary>
    /// <exception cref="ContentException">The manifest or one of its pages is missing, unreadable or damaged.</exception>
    public static void Check()
    {
        var pages = new Dictionary<string, Vector2>();
        foreach (var entry in ReadIndex().Values.Select(Entry.Read))
        {
            if (pages.TryGetValue(entry.Page, out var size) && size != entry.PageSize)
            {
                throw new ContentException(ManifestPath, $"the line of \"{entry.Name}\" gives {entry.Page} another size.");
            }

            pages[entry.Page] = entry.PageSize;
        }

        foreach (var (page, size) in pages)
        {
            CheckPage(page, size);
        }
    }

    /// <summary>Lets the backend drop a big picture that has a page to itself. It is read again if it is drawn.</summary>
    internal static void Unload(Sprite sprite)
    {
        if (HasPageOfItsOwn(sprite.Name))
        {
            sprite.Texture.Unload();
        }
    }

    /// <summary>
    /// Starts reading a big picture that has a page to itself on a worker, so that the frame that first shows it does
    /// not read its file (see <see cref="Texture.ReadAhead"/>). Returns that page, which the caller tells to forget
    /// the pixels if the picture is not shown after all; nothing for a sprite on a shared page or an unknown one.
    /// </summary>
    public static Texture? ReadAhead(string name)
    {
        if (!HasPageOfItsOwn(name) || Find(name) is not { } sprite)
        {
            return null;
        }

        sprite.Texture.ReadAhead();
        return sprite.Texture;
    }

    private static bool HasPageOfItsOwn(string name) =>
        Manifest.TryGetValue(name, out string? line) && line.EndsWith("\t1", StringComparison.Ordinal);

    // The loading screen draws from the list before the start check is done: a list that lacks lines would leave it
    // without them, so it is taken only as baked. A damaged line is named as such first.
    private static Dictionary<string, string> ReadIndex()
    {
        var bytes = Content.ReadBytes(ManifestPath);
        var lines = Index(Encoding.UTF8.GetString(bytes));
        BakedFiles.Require(ManifestPath, bytes);
        return lines;
    }

    // A line is read in full only when its sprite is first asked for; here only its name and its count of fields.
    private static Dictionary<string, string> Index(string text)
    {
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (index, line) in text.Split('\n').Index().Where(entry => entry.Item.Length > 0))
        {
            var name = line.Split('\t', 2)[0];
            var number = (index + 1).ToString(CultureInfo.InvariantCulture);
            if (line.AsSpan().Count('\t') != FieldCount - 1)
            {
                throw new ContentException(ManifestPath, $"line {number}, of \"{name}\", is damaged.");
            }

            if (!lines.TryAdd(name, line))
            {
                throw new ContentException(ManifestPath, $"line {number} names \"{name}\" a second time.");
            }
        }

        return lines;
    }

    private static void CheckPage(string page, Vector2 size)
    {
        (int Width, int Height) found;
        try
        {
            using var file = Content.OpenRead(page);
            found = Png.Check(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException(page, e.Message, e);
        }

        if (found != ((int)size.X, (int)size.Y))
        {
            throw new ContentException(page, $"it is {found.Width}x{found.Height} pixels, where {ManifestPath} has {size.X}x{size.Y}.");
        }
    }

    /// <summary>One line of the manifest, read.</summary>
    private sealed record Entry(string Name, string Page, Vector2 PageSize, float[] Numbers)
    {
        /// <exception cref="ContentException">A number of the line is damaged.</exception>
        public static Entry Read(string line)
        {
            var fields = line.Split('\t');
            var numbers = new float[FieldCount - 2];
            if (fields.Length != FieldCount || !numbers.Select((_, at) => float.TryParse(fields[at + 2], CultureInfo.InvariantCulture, out numbers[at])).All(read => read))
            {
                throw new ContentException(ManifestPath, $"the line of \"{fields[0]}\" is damaged.");
            }

            return new Entry(fields[0], fields[1], new Vector2(numbers[0], numbers[1]), numbers);
        }

        public Sprite On(Texture page)
        {
            int next = 2;
            Vector2 Pair() => new(Numbers[next++], Numbers[next++]);
            return new Sprite(Name, page, region: new Rect(Pair(), Pair()), size: Pair())
            {
                Trim = new Rect(Pair(), Pair()),
                Pivot = Pair(),
                Border = new SpriteBorder(Numbers[next++], Numbers[next++], Numbers[next++], Numbers[next++]),
            };
        }
    }
}
