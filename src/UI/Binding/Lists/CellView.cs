namespace Quorvi.DataBinding.Controls;

/// <summary>The clickable view of one item of a <see cref="Controls.ListView"/>.</summary>
public class CellView : BindableObject
{
    /// <summary>Found on the node, or added to it, unless set.</summary>
    public Button Button
    {
        get => field ??= Node.Get<Button>() ?? AddButton();
        set;
    }

    public ListView? ListView
    {
        get => field ??= Node.GetInParent<ListView>();
        set;
    }

    public virtual void SetSelected(bool isSelected) => Button.IsMarked = isSelected;

    protected override void OnCreated() => Button.Clicked += () => ListView?.OnCellClicked(this);

    private Button AddButton() =>
        Node.Add(new Button { TargetGraphic = Node.Get<Graphic>() ?? Node.Add<NonDrawingGraphic>() });
}
