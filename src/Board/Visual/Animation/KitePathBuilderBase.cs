namespace Quillbrook.Board.Visual;

/// <summary>Draws up a kite's flight. Paths are decoration, so they never draw from the rules' random source.</summary>
public abstract class KitePathBuilderBase : IAsset
{
    /// <summary>The points to fly through, without the source and ending with the destination.</summary>
    public abstract IEnumerable<Vector2> BuildPath(Vector2 source, Vector2 destination);
}
