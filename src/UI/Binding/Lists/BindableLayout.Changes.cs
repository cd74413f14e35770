/*
 * Keeps the views in step with a source that reports its changes. Follow moves the subscription
 * from the old source to the new one, and OnCollectionChanged touches just the affected views,
 * after a standard notification has been turned into a CollectionChange. This relies on the view
 * at an index standing for the item at that index.
 */
using System.Collections;
using System.Collections.Specialized;

namespace Quorvi.DataBinding;

public partial class BindableLayout
{
    private IEnumerable? followed;

    private void Follow(IEnumerable? source)
    {
        (followed as ICollectionNotifier)?.CollectionChanged -= OnCollectionChanged;
        (followed as INotifyCollectionChanged)?.CollectionChanged -= OnStandardCollectionChanged;
        followed = source;
        // One subscription at most: a source with both interfaces would otherwise have each change
        // applied twice.
        if (source is ICollectionNotifier notifier)
        {
            notifier.CollectionChanged += OnCollectionChanged;
        }
        else if (source is INotifyCollectionChanged standard)
        {
            standard.CollectionChanged += OnStandardCollectionChanged;
        }
    }

    private void OnStandardCollectionChanged(object? sender, NotifyCollectionChangedEventArgs change) =>
        OnCollectionChanged(sender, CollectionChange.From(change));

    private void OnCollectionChanged(object? sender, CollectionChange change)
    {
        switch (change)
        {
            case { Action: CollectionChangeAction.Add, NewStartingIndex: >= 0, NewItems: { } added }:
                InsertViews(added, change.NewStartingIndex);
                break;
            case { Action: CollectionChangeAction.Remove, OldStartingIndex: >= 0, OldItems: { } removed }:
                RemoveViews(removed.Count, change.OldStartingIndex);
                break;
            // Equal counts keep the later views at their indices; an uneven replacement falls
            // through to a rebuild.
            case { Action: CollectionChangeAction.Replace, OldStartingIndex: >= 0, NewItems: { } added }
                when added.Count == change.OldItems?.Count:
                RemoveViews(added.Count, change.OldStartingIndex);
                InsertViews(added, change.OldStartingIndex);
                break;
            case { Action: CollectionChangeAction.Move, OldStartingIndex: >= 0, NewStartingIndex: >= 0 }
                when change.OldItems is { } moved:
                MoveViews(moved.Count, change.OldStartingIndex, change.NewStartingIndex);
                break;
            default:
                // Takes Reset and changes lacking a position or items. Rebuild calls
                // OnViewsChanged itself, hence the return.
                Rebuild();
                return;
        }

        OnViewsChanged();
    }

    private void InsertViews(IList items, int start)
    {
        for (var offset = 0; offset < items.Count; offset++)
        {
            CreateItemViewAt(items[offset], start + offset);
        }
    }

    private void RemoveViews(int count, int start)
    {
        for (var left = count; left > 0; left--)
        {
            // The index stays the same because later views move up: removing two at 3 takes index
            // 3 twice.
            RemoveItemViewAt(start);
        }
    }

    private void MoveViews(int count, int from, int to)
    {
        // The leading view goes first, so that no move shifts a view that is still waiting for its own.
        for (var step = 0; step < count; step++)
        {
            // Moving two from 0 to 2 in A B C D puts B at 3, giving A C D B, then A at 2, giving C
            // D A B.
            var offset = to > from ? count - 1 - step : step;
            Container.Children[from + offset].SiblingIndex = to + offset;
        }
    }
}
