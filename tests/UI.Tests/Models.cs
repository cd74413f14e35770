using System.Collections;

namespace Quillbrook.UI.Tests;

internal sealed class Purse : NotifyObject
{
    private int coins;
    private string? chosen;

    public int Coins
    {
        get => coins;
        set => SetProperty(ref coins, value);
    }

    /// <summary>Written by a list's selection.</summary>
    public string? Chosen
    {
        get => chosen;
        set => SetProperty(ref chosen, value);
    }
}

/// <summary>A list that reports its changes by hand, so that a test can send any change it likes.</summary>
internal sealed class Clues(params string[] items) : ICollectionNotifier, IEnumerable<string>
{
    public event Action<object, CollectionChange>? CollectionChanged;

    public List<string> Items { get; } = [.. items];

    /// <summary>Moves a run of items so that it starts at <paramref name="to"/>, and reports it as one change.</summary>
    public void Move(int from, int count, int to)
    {
        var moved = Items.GetRange(from, count);
        Items.RemoveRange(from, count);
        Items.InsertRange(to, moved);
        CollectionChanged?.Invoke(this, new CollectionChange(CollectionChangeAction.Move, moved, moved, to, from));
    }

    public IEnumerator<string> GetEnumerator() => Items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
