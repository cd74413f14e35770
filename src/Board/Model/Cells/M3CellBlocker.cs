/*
 * Carries a cell cover between the board and its stored model: Config reads a model in, and
 * ToModel gives one back with the live values.
 */
namespace Quillbrook.Board.Model;

/// <summary>A cover on a cell, under its element: snow, honey or slime.</summary>
public sealed class M3CellBlocker : M3Blocker
{
    public M3CellBlockerKind cellBlockerKind;

    public M3CellBlocker() => blockerKind = M3BlockerKind.kCell;

    public M3CellBlocker(M3CellBlocker blocker)
        : base(blocker) => cellBlockerKind = blocker.cellBlockerKind;

    public override void Reset()
    {
        base.Reset();
        // Set again here because this value marks the class, so a recycled cover must not depend
        // on what the base reset leaves.
        blockerKind = M3BlockerKind.kCell;
    }

    public void Config(M3CellBlockerModel model)
    {
        base.Config(model);
        cellBlockerKind = model.Kind;
    }

    public override M3CellBlockerModel CreateModelInstance() => new();

    public override M3CellBlockerModel ToModel()
    {
        var model = (M3CellBlockerModel)base.ToModel();
        model.Kind = cellBlockerKind;
        return model;
    }
}
