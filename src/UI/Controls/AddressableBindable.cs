namespace Quorvi.DataBinding.Controls;

/// <summary>
/// Shows an item by a child cloned from the prototype that the item names, with the item as its context. The previous
/// child stays until the new prototype has loaded.
/// </summary>
public class AddressableBindable : BindableObject
{
    public static readonly BindableProperty AddressableObjectProperty =
        BindableProperty.Create<AddressableBindable, IAddressableObject?>(
            nameof(AddressableObject), (bindable, item) => bindable.Load(item?.AssetId));

    private readonly AssetSlot<Node> slot = new();

    public IAddressableObject? AddressableObject
    {
        get => (IAddressableObject?)GetValue(AddressableObjectProperty);
        set => SetValue(AddressableObjectProperty, value);
    }

    /// <summary>The child that is showing, if any.</summary>
    public Node? Instance { get; private set; }

    protected override void OnDestroyed() => slot.Clear();

    private void Load(string? key)
    {
        if (key is null)
        {
            slot.Clear();
            Show(null);
        }
        else
        {
            slot.Load(key, Show);
        }
    }

    private void Show(Node? prototype)
    {
        Instance?.Destroy();
        Instance = Node.IsDestroyed ? null : prototype?.Clone(Node);
        Instance?.Get<BindableObject>()?.BindingContext = AddressableObject;
    }
}
