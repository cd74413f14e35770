/*
 * Lets a collection tell followers such as BindableLayout what changed.
 */
namespace Quorvi.DataBinding;

public interface ICollectionNotifier
{
    event Action<object, CollectionChange>? CollectionChanged;
}
