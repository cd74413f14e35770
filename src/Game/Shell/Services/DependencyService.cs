namespace Velmor;

/// <summary>Finds an object by its type: one shared instance of each type, or a fresh one on every call.</summary>
public static class DependencyService
{
    private static readonly Lock LockObject = new();
    private static Dictionary<Type, object>? globalInstances;

    static DependencyService() => StaticState.OnReset(() =>
    {
        lock (LockObject)
        {
            globalInstances = null;
        }
    });

    /// <param name="isGlobalInstance">
    /// Whether to hand out the instance kept for <typeparamref name="T"/>, making it on first use; otherwise a new
    /// instance is made and not kept.
    /// </param>
    public static T Get<T>(bool isGlobalInstance)
        where T : class, new()
    {
        lock (LockObject)
        {
            globalInstances ??= [];
            if (!isGlobalInstance)
            {
                return new T();
            }

            if (globalInstances.TryGetValue(typeof(T), out var stored))
            {
                return (T)stored;
            }

            var instance = new T();
            globalInstances[typeof(T)] = instance;
            return instance;
        }
    }
}
