namespace Quillbrook.Platform.Assets;

/// <summary>Loads by key, on the next frame: a sprite by its name, or whatever was registered under the key.</summary>
public static class AssetLoader
{
    private static readonly Dictionary<string, Func<object>> Builders = [];
    private static readonly Dictionary<(string Key, Type Type), Holding> Held = [];

    static AssetLoader() => StaticState.OnReset(() =>
    {
        Builders.Clear();
        Held.Clear();
    });

    /// <summary>Names a prototype or other object. It is built when first loaded, and shared until all release it.</summary>
    public static void Register(string key, Func<object> build) => Builders[key] = build;

    /// <summary>Starts a load, which the caller must release in the end. An unknown key fails it and is reported.</summary>
    public static AssetHandle<T> Load<T>(string key)
        where T : class
    {
        var handle = new AssetHandle<T>(key);
        Dispatcher.Post(handle.Complete);
        return handle;
    }

    internal static T? Acquire<T>(string key)
        where T : class
    {
        if (!Held.TryGetValue((key, typeof(T)), out var holding))
        {
            if (Build<T>(key) is not { } asset)
            {
                return null;
            }

            Held[(key, typeof(T))] = holding = new Holding(asset);
        }

        holding.Holders++;
        return (T)holding.Asset;
    }

    internal static void Release<T>(string key)
    {
        if (!Held.TryGetValue((key, typeof(T)), out var holding) || --holding.Holders > 0)
        {
            return;
        }

        Held.Remove((key, typeof(T)));
        foreach (var sprite in SpritesOf(holding.Asset))
        {
            Sprites.Unload(sprite);
        }
    }

    private static IEnumerable<Sprite> SpritesOf(object asset) => asset switch
    {
        Sprite sprite => [sprite],
        Node prototype => prototype.GetAllInChildren<ISpriteHolder>(true).Select(holder => holder.Sprite).OfType<Sprite>(),
        _ => [],
    };

    private static T? Build<T>(string key)
        where T : class
    {
        try
        {
            var asset = Sprites.Find(key) as T ?? Builders.GetValueOrDefault(key)?.Invoke() as T;
            if (asset is null)
            {
                Log.MissingAsset(typeof(T).Name, key);
            }

            return asset;
        }
        catch (Exception exception)
        {
            App.Report(exception);
            return null;
        }
    }

    private sealed class Holding(object asset)
    {
        public int Holders;

        public object Asset => asset;
    }
}
