/*
 * Stores which way a spring clears, next to the common element state, and keeps it through copy,
 * load and save.
 */
namespace Quillbrook.Board.Model;

/// <summary>The bonus that clears its row, or its column.</summary>
public sealed class M3SpringElement : M3AdvancedElement
{
    public bool isHor;

    public M3SpringElement() => kind = M3ElementKind.Spring;

    public M3SpringElement(bool isHor)
        : this() => this.isHor = isHor;

    /// <summary>
    /// The kind arrives from the other spring through the base copy, so it isn't set here.
    /// </summary>
    public M3SpringElement(M3SpringElement other)
        : base(other) => isHor = other.isHor;

    public void Config(M3SpringElementModel model)
    {
        base.Config(model);
        isHor = model.IsHorizontal;
    }

    public override M3SpringElementModel CreateModelInstance() => new();

    public override M3SpringElementModel ToModel()
    {
        var model = (M3SpringElementModel)base.ToModel();
        model.IsHorizontal = isHor;
        return model;
    }
}
