namespace Quillbrook.Platform.Scenes;

/// <summary>A borrowed list, for walking a snapshot of a tree that may change meanwhile without allocating.</summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Spare = [];

    public ScratchList() => Items = Spare.TryPop(out var list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
