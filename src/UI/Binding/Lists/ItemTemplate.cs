namespace Quorvi.DataBinding;

/// <summary>Makes the view of one item of a list.</summary>
public class ItemTemplate(Func<Node> factory)
{
    public ItemTemplate(Node prototype)
        : this(() => prototype.Clone())
    {
    }

    public ItemTemplate(Component prototype)
        : this(prototype.Node)
    {
    }

    public virtual Node Create() => factory();
}
