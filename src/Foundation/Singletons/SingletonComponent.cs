namespace Quorvi.Shared;

/// <summary>A service on a node of its own, created on first use, that survives scene changes.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>, new()
{
    private static T? instance;

    static SingletonComponent() => StaticState.OnReset(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                // Stored before its hooks run, as they may ask for it.
                instance = new T();
                Stage.Persistent.Add($"{typeof(T).Name} Instance").Add(instance).Initialize();
            }

            return instance;
        }
    }

    /// <summary>Runs once, right after <see cref="Instance"/> has created the component.</summary>
    protected virtual void Initialize() { }
}
