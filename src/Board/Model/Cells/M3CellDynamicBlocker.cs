/*
 * Keeps the state of a moving cover and turns it to and from its model, calling the base class
 * first for the shared part.
 */
namespace Quillbrook.Board.Model;

/// <summary>A cover that moves from cell to cell, over the elements: mist.</summary>
public sealed class M3CellDynamicBlocker : M3Blocker
{
    public M3CellDynamicBlockerKind kind;

    public M3CellDynamicBlocker() => blockerKind = M3BlockerKind.CellDynamic;

    public M3CellDynamicBlocker(M3CellDynamicBlocker blocker)
        : base(blocker) => kind = blocker.kind;

    public override void Reset()
    {
        base.Reset();
        blockerKind = M3BlockerKind.CellDynamic;
    }

    public void Config(M3CellDynamicBlockerModel model)
    {
        base.Config(model);
        kind = model.Kind;
    }

    public override M3CellDynamicBlockerModel CreateModelInstance() => new();

    public override M3CellDynamicBlockerModel ToModel()
    {
        // The cast needs the base call to return the type that CreateModelInstance makes; another
        // model type would throw here.
        var model = (M3CellDynamicBlockerModel)base.ToModel();
        model.Kind = kind;
        return model;
    }
}
