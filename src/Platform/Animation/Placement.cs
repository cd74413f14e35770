namespace Quillbrook.Platform.Animation;

/// <summary>A number of a node's own placement, which a track reads and writes on the node itself.</summary>
internal enum Placement
{
    X,
    Y,
    ScaleX,
    ScaleY,
    Rotation,
}

internal static class Placements
{
    /// <summary>False for the position of a node that is placed by its anchor, which other channels handle.</summary>
    public static bool IsOwnedBy(this Placement placement, Node node) =>
        placement is not (Placement.X or Placement.Y) || node.Get<IAnchored>() is null;

    public static float Read(this Placement placement, Node node) => placement switch
    {
        Placement.X => node.LocalPosition.X,
        Placement.Y => node.LocalPosition.Y,
        Placement.ScaleX => node.LocalScale.X,
        Placement.ScaleY => node.LocalScale.Y,
        _ => node.LocalRotation,
    };

    /// <summary>Leaves the node alone when <paramref name="value"/> is, bit for bit, what it holds already.</summary>
    public static void Write(this Placement placement, Node node, float value, float present)
    {
        if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(present))
        {
            return;
        }

        switch (placement)
        {
            case Placement.X: node.LocalPosition = node.LocalPosition with { X = value }; break;
            case Placement.Y: node.LocalPosition = node.LocalPosition with { Y = value }; break;
            case Placement.ScaleX: node.LocalScale = node.LocalScale with { X = value }; break;
            case Placement.ScaleY: node.LocalScale = node.LocalScale with { Y = value }; break;
            default: node.LocalRotation = value; break;
        }
    }
}
