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

    // A label lets the pointer through, so a cell made of text alone needs a graphic that catches it.
    private Button AddButton()
    {
        var shown = Node.Get<Graphic>();
        var catcher = shown is { CatchesPointer: true } ? shown : Node.Add<NonDrawingGraphic>();
        return Node.Add(new Button { TargetGraphic = shown ?? catcher });
    }
}
