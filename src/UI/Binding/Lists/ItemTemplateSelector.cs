namespace Quorvi.DataBinding;

/// <summary>Picks the view of an item by the item's type.</summary>
public class ItemTemplateSelector
{
    /// <summary>Prototypes by type name, without the namespace.</summary>
    public Dictionary<string, Node> Templates { get; init; } = [];

    public virtual ItemTemplate? SelectTemplate(object? item, BindableObject container) =>
        item is not null && Templates.TryGetValue(item.GetType().Name, out var prototype)
            ? new ItemTemplate(prototype)
            : null;
}
