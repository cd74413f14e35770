namespace Quillbrook.Board.Views;

/// <summary>The marble prototypes, by colour.</summary>
public sealed class M3MarbleSet : IAsset
{
    public List<MarbleInfo> Marbles = [];

    public MarbleInfo? GetInfo(M3Color color) => Marbles.Find(marble => marble.Type == color);

    /// <summary>Null, which means no restriction, for an empty set.</summary>
    public List<M3Color>? GetAllowedColors() => Marbles.Count == 0 ? null : Marbles.ConvertAll(marble => marble.Type);
}

public sealed class MarbleInfo
{
    public M3Color Type;
    public M3NativeMarbleView? View;
    public M3DestroyView? DestroyView;
}
