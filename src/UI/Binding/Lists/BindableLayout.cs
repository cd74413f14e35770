using System.Collections;

namespace Quorvi.DataBinding;

/// <summary>
/// Keeps one view for each item of a sequence under <see cref="Container"/>, in the sequence's order. An observable
/// collection is followed item by item. The container must hold nothing else.
/// </summary>
public partial class BindableLayout : BindableObject
{
    public static readonly BindableProperty ItemsSourceProperty =
        BindableProperty.Create<BindableLayout, IEnumerable?>(nameof(ItemsSource), (layout, _) => layout.TakeSource());

    public static readonly BindableProperty ItemTemplateProperty =
        BindableProperty.Create<BindableLayout, ItemTemplate?>(nameof(ItemTemplate), (layout, _) => layout.Rebuild());

    public static readonly BindableProperty ItemTemplateSelectorProperty =
        BindableProperty.Create<BindableLayout, ItemTemplateSelector?>(
            nameof(ItemTemplateSelector), (layout, _) => layout.Rebuild());

    /// <summary>The parent of the views; the layout's own node unless set.</summary>
    public Node Container
    {
        get => field ?? Node;
        set;
    }

    public IEnumerable? ItemsSource
    {
        get => (IEnumerable?)GetValue(ItemsSourceProperty);
        set => SetValue(ItemsSourceProperty, value);
    }

    public ItemTemplate? ItemTemplate
    {
        get => (ItemTemplate?)GetValue(ItemTemplateProperty);
        set => SetValue(ItemTemplateProperty, value);
    }

    public ItemTemplateSelector? ItemTemplateSelector
    {
        get => (ItemTemplateSelector?)GetValue(ItemTemplateSelectorProperty);
        set => SetValue(ItemTemplateSelectorProperty, value);
    }

    /// <summary>Null when the item is not in the sequence or its view has not been made yet.</summary>
    public Node? GetViewForItem(object? item)
    {
        var index = GetIndex(item);
        return index >= 0 && index < GetItemsCount() ? Container.Children[index] : null;
    }

    /// <summary>The position of that very object in the sequence, or -1.</summary>
    public int GetIndex(object? item)
    {
        var index = 0;
        foreach (var candidate in ItemsSource ?? Array.Empty<object>())
        {
            if (ReferenceEquals(candidate, item))
            {
                return index;
            }

            index++;
        }

        return -1;
    }

    public int GetIndex(Node view) => view.SiblingIndex;

    public int GetItemsCount() => Container.Children.Count;

    protected virtual Node CreateItemView(object? item)
    {
        var template = ItemTemplate ?? ItemTemplateSelector?.SelectTemplate(item, this);
        var view = template?.Create() ?? CreateDefaultView(item);
        view.Get<BindableObject>()?.BindingContext = item;
        view.SetParent(Container);
        view.Active = true;
        return view;
    }

    protected void CreateItemViewAt(object? item, int index) => CreateItemView(item).SiblingIndex = index;

    protected void RemoveItemViewAt(int index)
    {
        // Destruction waits for the end of the frame, and the next index must already see the shorter list.
        var view = Container.Children[index];
        view.SetParent(null);
        view.Destroy();
    }

    /// <summary>Runs once the views match the sequence again.</summary>
    protected virtual void OnViewsChanged()
    {
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TakeSource();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Follow(null);
    }

    private static Node CreateDefaultView(object? item)
    {
        var view = new Node("DefaultView");
        view.Add(new Box { SizeDelta = new Vector2(200, 50) });
        view.Add(new Label { Text = item?.ToString() ?? "", Align = TextAlign.Left });
        view.Add<LayoutElement>();
        return view;
    }

    private void TakeSource()
    {
        Follow(IsBindingEnabled ? ItemsSource : null);
        Rebuild();
    }

    private void Rebuild()
    {
        if (!IsBindingEnabled)
        {
            return;
        }

        for (var left = GetItemsCount(); left > 0; left--)
        {
            RemoveItemViewAt(0);
        }

        foreach (var item in ItemsSource ?? Array.Empty<object>())
        {
            CreateItemView(item);
        }

        OnViewsChanged();
    }
}
