namespace Quillbrook.Board.Model;

/// <summary>An effect that is playing on an element.</summary>
public sealed class M3ElementEffect(M3Element elem, M3Effect effect)
{
    public M3Element elem = elem;
    public M3Effect effect = effect;
}
