namespace Quorvi.DataBinding.Controls;

/// <summary>A list whose cells can be clicked to select their item.</summary>
public class ListView : BindableLayout
{
    public static readonly BindableProperty SelectedItemProperty = BindableProperty.Create<ListView, object?>(
        nameof(SelectedItem), (list, _) => list.ShowSelection(), mode: BindingMode.OneWayToSource);

    public static readonly BindableProperty SelectCommandProperty =
        BindableProperty.Create<ListView, IBindableCommand?>(nameof(SelectCommand));

    private CellView? currentSelected;

    public object? SelectedItem
    {
        get => GetValue(SelectedItemProperty);
        set => SetValue(SelectedItemProperty, value);
    }

    /// <summary>Runs with the item of each clicked cell, also when that cell was already selected.</summary>
    public IBindableCommand? SelectCommand
    {
        get => (IBindableCommand?)GetValue(SelectCommandProperty);
        set => SetValue(SelectCommandProperty, value);
    }

    public void OnCellClicked(CellView cell)
    {
        Select(cell);
        var item = cell.BindingContext;
        GetOrCreateContext(SelectedItemProperty).Value = item;
        OnPropertyChanged(nameof(SelectedItem));
        if (SelectCommand is { } command && command.CanExecute(item))
        {
            command.Execute(item);
        }
    }

    protected override Node CreateItemView(object? item)
    {
        var view = base.CreateItemView(item);
        if (view.Get<CellView>() is not { } cell)
        {
            cell = view.Add<CellView>();
            cell.BindingContext = item;
        }

        cell.ListView = this;
        return view;
    }

    protected override void OnViewsChanged()
    {
        if (currentSelected?.Node.Parent != Container)
        {
            ShowSelection();
        }
    }

    // Until the bindings are enabled the views are stale; the rebuild that follows shows the selection.
    private void ShowSelection() =>
        Select(IsBindingEnabled && SelectedItem is { } item ? GetViewForItem(item)?.Get<CellView>() : null);

    private void Select(CellView? cell)
    {
        if (currentSelected.IsAlive())
        {
            currentSelected.SetSelected(false);
        }

        currentSelected = cell;
        cell?.SetSelected(true);
    }
}
