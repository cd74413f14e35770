namespace Quillbrook.Board.Model;

/// <summary>The heart at the far end of a path. A level stores it as part of <see cref="main"/>.</summary>
public sealed class M3HeartPair : M3AdvancedElement
{
    public M3HeartsElem main = null!;

    public M3HeartPair() => kind = M3ElementKind.HeartPair;

    /// <summary>Becomes the pair of <paramref name="hearts"/>.</summary>
    public M3HeartPair(M3HeartsElem hearts)
        : this()
    {
        main = hearts;
        hearts.SetPair(this);
    }

    public M3HeartPair(M3HeartPair other)
        : base(other) => kind = M3ElementKind.HeartPair;
}
