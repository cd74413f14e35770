/*
 * Keeps one piece's links to its neighbours and what the mold asks for, and carries both through
 * reset, copy, load and save.
 */
namespace Quillbrook.Board.Model;

/// <summary>One piece of a mold, which is cleared by being fed what it asks for.</summary>
public sealed class M3MoldElem : M3AdvancedElement
{
    public M3DirectionGroup connectDirections = new();
    public M3MoldKind targetKind = M3MoldKind.None;
    public int targetCount;

    /// <summary>Whether this is the piece of its group that shows the count.</summary>
    public bool isCounter;

    public M3MoldElem() => kind = M3ElementKind.Mold;

    /// <summary>
    /// The parameterless constructor doesn't run here, so the kind comes from the other piece, by
    /// way of ConfigMold.
    /// </summary>
    public M3MoldElem(M3MoldElem other) => ConfigMold(other);

    public override void Reset()
    {
        base.Reset();
        // A new group, not a cleared one, so code that still holds the old group sees no change.
        connectDirections = new M3DirectionGroup();
        (targetKind, targetCount, isCounter) = (M3MoldKind.None, 0, false);
    }

    public void Config(M3MoldElementModel model)
    {
        base.Config(model);
        connectDirections.Config(model.Connections);
        (targetKind, targetCount, isCounter) = (model.MoldKind, model.Count, model.IsCounter);
    }

    public void ConfigMold(M3MoldElem other)
    {
        Config(other);
        // The list is copied so that the two pieces can be linked differently later without
        // changing each other.
        connectDirections.directions = [.. other.connectDirections.directions];
        (targetKind, targetCount, isCounter) = (other.targetKind, other.targetCount, other.isCounter);
    }

    public override M3MoldElementModel CreateModelInstance() => new();

    public override M3MoldElementModel ToModel()
    {
        var model = (M3MoldElementModel)base.ToModel();
        model.Connections = connectDirections.ToModel();
        (model.MoldKind, model.Count, model.IsCounter) = (targetKind, targetCount, isCounter);
        return model;
    }
}
