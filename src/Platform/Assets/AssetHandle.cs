namespace Quillbrook.Platform.Assets;

/// <summary>One load of <see cref="AssetLoader"/>. A routine may yield it.</summary>
public sealed class AssetHandle<T> : IWaitable, IAsset
    where T : class
{
    private bool isReleased;

    internal AssetHandle(string key) => Key = key;

    /// <summary>Raised once, on success and on failure, unless the handle was released before.</summary>
    public event Action<AssetHandle<T>>? Completed;

    public string Key { get; }

    public bool IsDone { get; private set; }

    /// <summary>Null until the load has succeeded, and after its release.</summary>
    public T? Result { get; private set; }

    public bool Succeeded => Result is not null;

    /// <summary>Gives the asset up, or calls the load off. Releasing again does nothing.</summary>
    public void Release()
    {
        if (Succeeded)
        {
            AssetLoader.Release<T>(Key);
        }

        Result = null;
        isReleased = IsDone = true;
    }

    internal void Complete()
    {
        if (!isReleased)
        {
            Result = AssetLoader.Acquire<T>(Key);
            IsDone = true;
            Completed?.Invoke(this);
        }
    }
}
