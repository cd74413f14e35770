namespace Quorvi.DataBinding.Controls;

/// <summary>Holds one asset loaded by key, and keeps it until the load of the next has ended.</summary>
internal sealed class AssetSlot<T>
    where T : class
{
    private AssetHandle<T>? currentOperation;
    private AssetHandle<T>? held;

    /// <summary>Calls off any earlier load. <paramref name="show"/> gets the asset, or null if the load fails.</summary>
    public void Load(string key, Action<T?> show)
    {
        currentOperation?.Release();
        currentOperation = AssetLoader.Load<T>(key);
        currentOperation.Completed += loaded =>
        {
            held?.Release();
            (held, currentOperation) = (loaded, null);
            show(loaded.Result);
        };
    }

    public void Clear()
    {
        currentOperation?.Release();
        held?.Release();
        currentOperation = held = null;
    }
}
