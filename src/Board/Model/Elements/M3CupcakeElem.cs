/*
 * Adds to an element the directions in which a piece joins its neighbours, and copies them along
 * with the common fields.
 */
namespace Quillbrook.Board.Model;

/// <summary>One piece of a cupcake, which spreads over connected cells.</summary>
public class M3CupcakeElem : M3AdvancedElement
{
    public M3DirectionGroup connectDirections = new();

    public M3CupcakeElem() => kind = M3ElementKind.Cupcake;

    public M3CupcakeElem(M3CupcakeElem other) => ConfigCupcake(other);

    public void Config(M3CupcakeElementModel model)
    {
        base.Config(model);
        connectDirections.Config(model.Connections);
    }

    public void ConfigCupcake(M3CupcakeElem other)
    {
        // Calls the M3Element overload, which copies the kind too; the copy constructor sets none
        // itself.
        Config(other);
        // A new list, so that changing one piece's directions leaves the other's alone.
        connectDirections.directions = [.. other.connectDirections.directions];
    }

    public override M3CupcakeElementModel CreateModelInstance() => new();

    public override M3CupcakeElementModel ToModel()
    {
        var model = (M3CupcakeElementModel)base.ToModel();
        model.Connections = connectDirections.ToModel();
        return model;
    }
}
