using System.Collections;
using System.Collections.Specialized;

namespace Quorvi.DataBinding;

public enum CollectionChangeAction
{
    Add,
    Remove,
    Replace,
    Move,
    Reset,
}

/// <summary>One change of a collection. An index is -1 when the change carries no position.</summary>
public sealed record CollectionChange(
    CollectionChangeAction Action,
    IList? NewItems = null,
    IList? OldItems = null,
    int NewStartingIndex = -1,
    int OldStartingIndex = -1)
{
    internal static CollectionChange From(NotifyCollectionChangedEventArgs change) => new(
        (CollectionChangeAction)change.Action,
        change.NewItems,
        change.OldItems,
        change.NewStartingIndex,
        change.OldStartingIndex);
}
