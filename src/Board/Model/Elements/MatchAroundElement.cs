namespace Quillbrook.Board.Model;

/// <summary>One piece of a connected obstacle that is cleared by matching beside each of its pieces.</summary>
public sealed class MatchAroundElement : M3CupcakeElem
{
    public MatchAroundElement() => kind = M3ElementKind.MatchAround;

    public MatchAroundElement(M3CupcakeElem other)
        : base(other) => kind = M3ElementKind.MatchAround;
}
