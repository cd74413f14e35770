namespace Quillbrook.Board.Model;

/// <summary>A souvenir of several cells that falls as one.</summary>
public sealed class BigSouvenirElement : M3AdvancedElement
{
    /// <summary>The other cells, as (column, row) offsets from the root.</summary>
    public List<Point> Fillers = [];

    public BigSouvenirElement() => kind = M3ElementKind.BigSouvenir;

    public BigSouvenirElement(IEnumerable<Point> fillers)
        : this() => Fillers.AddRange(fillers);

    public BigSouvenirElement(BigSouvenirElement other)
        : base(other) => Fillers.AddRange(other.Fillers);

    public BigSouvenirElement(M3BigSouvenirModel model)
        : this(model.Fillers ?? []) => Config(model);

    public override M3BigSouvenirModel CreateModelInstance() => new();

    public override M3BigSouvenirModel ToModel()
    {
        var model = (M3BigSouvenirModel)base.ToModel();
        model.Fillers = [.. Fillers];
        return model;
    }
}
