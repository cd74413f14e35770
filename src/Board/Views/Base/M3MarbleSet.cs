namespace Quillbrook.Board.Views;

/// <summary>The marble prototypes, by colour.</summary>
public sealed class M3MarbleSet : IAsset
{
    public List<MarbleInfo> Marbles = [];

    public MarbleInfo? GetInfo(M3Color color)
    {
        // A loop, not a predicate: every marble that a refill brings asks for its look here.
        foreach (var marble in Marbles)
        {
            if (marble.Type == color)
            {
                return marble;
            }
        }

        return null;
    }

    /// <summary>Null, which means no restriction, for an empty set.</summary>
    public List<M3Color>? GetAllowedColors() => Marbles.Count == 0 ? null : Marbles.ConvertAll(marble => marble.Type);
}

public sealed class MarbleInfo
{
    public M3Color Type;
    public M3NativeMarbleView? View;
    public M3DestroyView? DestroyView;
}
