/*
 * Holds the cover in an element's blocker field: M3Element builds a new one when configured from a
 * model or another element that has a cover, and stores it through ToModel.
 */
namespace Quillbrook.Board.Model;

/// <summary>A cover on an element: it moves with the element and takes its hits.</summary>
public sealed class M3ElementBlocker : M3Blocker
{
    public M3ElementBlockerKind elemBlockerKind;

    public M3ElementBlocker() => blockerKind = M3BlockerKind.kElement;

    public M3ElementBlocker(M3ElementBlocker blocker)
        : base(blocker) => elemBlockerKind = blocker.elemBlockerKind;

    public override void Reset()
    {
        base.Reset();
        // Restores what the constructor set, since a reset cover is still an element cover, though
        // of no particular kind.
        blockerKind = M3BlockerKind.kElement;
        elemBlockerKind = M3ElementBlockerKind.kNone;
    }

    public void Config(M3ElementBlockerModel model)
    {
        base.Config(model);
        elemBlockerKind = model.Kind;
    }

    public override M3ElementBlockerModel CreateModelInstance() => new();

    public override M3ElementBlockerModel ToModel()
    {
        var model = (M3ElementBlockerModel)base.ToModel();
        model.Kind = elemBlockerKind;
        return model;
    }
}
