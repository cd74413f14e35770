using System.Reflection;

namespace Quorvi.Shared;

/// <summary>A plain service, created on first use. <see cref="Instance"/> is safe to read from any thread.</summary>
public abstract class SingletonBase<T>
    where T : class
{
    private static Lazy<T> instance = new(CreateInstance);

    static SingletonBase() => StaticState.OnReset(() => instance = new Lazy<T>(CreateInstance));

    public static T Instance => instance.Value;

    private static T CreateInstance() => (T)Activator.CreateInstance(
        typeof(T),
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions,
        binder: null,
        args: null,
        culture: null)!;
}
