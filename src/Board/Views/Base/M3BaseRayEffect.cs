namespace Quillbrook.Board.Views;

/// <summary>An effect that the visualiser flies along a row or a column.</summary>
public class M3BaseRayEffect : M3Effect
{
    public M3BaseRayEffect() => EndsAtFrame = true;

    public Sequence? MoveSequence { get; set; }

    public virtual void SetEmittersActive(bool value) { }
}
