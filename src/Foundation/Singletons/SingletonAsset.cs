using System.Reflection;

namespace Quorvi.Shared;

/// <summary>
/// Settings read on first use from "content/config/SOs/TypeName.json", or from where a
/// <see cref="SingletonAssetAttribute"/> points.
/// </summary>
public abstract class SingletonAsset<T> : IAsset
    where T : class
{
    private static T? instance;

    static SingletonAsset() => StaticState.OnReset(() => instance = null);

    /// <summary>Null while there is no such file; every read then looks again.</summary>
    public static T? Instance => instance ??= FindInstance();

    /// <summary><see cref="Instance"/> for callers that cannot do without it: a missing file is an error.</summary>
    public static T Required => instance ??= Content.ReadJson<T>(ContentPath);

    private static string ContentPath => $"config/{GetPath(typeof(T))}";

    /// <summary>Makes an asset that was assembled in code the instance, so that no file is read.</summary>
    public static void Provide(T asset) => instance = asset;

    public static T? FindInstance() => Content.Exists(ContentPath) ? Content.ReadJson<T>(ContentPath) : null;

    public static string GetPath(Type type) =>
        type.GetCustomAttribute<SingletonAssetAttribute>()?.Path is { } path && !string.IsNullOrWhiteSpace(path)
            ? path
            : $"SOs/{type.Name}";
}
