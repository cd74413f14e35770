namespace Quillbrook.Board.Views;

/// <summary>
/// The sprite names of a joined surface: one piece for each cell, chosen from its left, top and top-left neighbours,
/// and a shadow along the surface's lower edge.
/// </summary>
internal sealed record SurfacePiece(string Base, string Vertical, string Both, string ShadowBase)
{
    public const string Horizontal = "_hor-connection";
    public const string Diagonal = "_diagonal-connection";
    public const string Shadow = "_shadow";
    public const string ShadowLong = "_shadow-long";

    public static readonly SurfacePiece Soil = new("soil_base", "_vert-connection", "_vert-hor-connection", "soil_base");

    public static readonly SurfacePiece Shrub = new("immortal-shrub", "_ver-connection", "_ver-hor-connection", "shrub");

    /// <param name="diagonalJoins">False where the top-left neighbour never changes the piece.</param>
    public string PieceOf(bool left, bool top, bool topLeft, bool diagonalJoins = true) => (left, top) switch
    {
        (true, true) => Base + (diagonalJoins && topLeft ? Diagonal : Both),
        (false, true) => Base + Vertical,
        (true, false) => Base + Horizontal,
        _ => Base,
    };

    /// <summary>Null where the left neighbour covers it.</summary>
    public string? ShadowOf(bool left, bool bot) => left ? null : ShadowBase + (bot ? ShadowLong : Shadow);

    /// <summary>Sets the shadow, or hides it.</summary>
    public void ShowShadow(SpriteRenderer shadow, bool left, bool bot)
    {
        var name = ShadowOf(left, bot);
        shadow.Node.Active = name is not null;
        if (name is not null)
        {
            shadow.SetSprite(name);
        }
    }
}
