/*
 * Adds one flag to the common element state and carries it through copying, loading and saving.
 */
namespace Quillbrook.Board.Model;

/// <summary>A crate that lets off rockets when it breaks, unless it is empty.</summary>
public sealed class M3FireworksElement : M3AdvancedElement
{
    public bool isEmpty;

    public M3FireworksElement() => kind = M3ElementKind.Fireworks;

    public M3FireworksElement(bool isEmpty)
        : this() => this.isEmpty = isEmpty;

    public M3FireworksElement(M3FireworksElement other)
        : base(other) => isEmpty = other.isEmpty;

    public void Config(M3FireworksElementModel model)
    {
        // Picks the M3Element overload, which fills the common fields, kind included, from the
        // same record; it knows nothing of the flag, which is read next.
        base.Config(model);
        isEmpty = model.IsEmpty;
    }

    public override M3FireworksElementModel CreateModelInstance() => new();

    public override M3FireworksElementModel ToModel()
    {
        var model = (M3FireworksElementModel)base.ToModel();
        model.IsEmpty = isEmpty;
        return model;
    }
}
