using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Board.Config;

/// <summary>The icons that fly from the board to the goal panel.</summary>
public sealed class FlyingObjectsMap : IAsset
{
    public Dictionary<FlyingObjectKind, Sprite> Map = [];

    public bool TryGet(FlyingObjectKind kind, [NotNullWhen(true)] out Sprite? sprite) =>
        Map.TryGetValue(kind, out sprite);
}
