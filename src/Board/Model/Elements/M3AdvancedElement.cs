/*
 * Carries the kind set by a subclass constructor through Reset, where M3Element would put it back
 * to None.
 */
namespace Quillbrook.Board.Model;

/// <summary>An element whose class fixes its kind.</summary>
public class M3AdvancedElement : M3Element
{
    public M3AdvancedElement()
    {
    }

    public M3AdvancedElement(M3Element element)
        : base(element)
    {
    }

    public override void Reset()
    {
        var ownKind = kind;
        base.Reset();
        kind = ownKind;
    }
}
