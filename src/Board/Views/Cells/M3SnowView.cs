/*
 * Turns the neighbour flags into two sprites for the second layer of snow: the drift, which
 * depends on left, top and the corner between them, and an overlay for diagonal neighbours that
 * the drift does not join. Both are worked out anew on every call, and both are passed as null
 * when self is false.
 */
namespace Quillbrook.Board.Views.Cells;

/// <summary>Snow, whose second layer is a drift that reaches out to the drifts above it and to its left.</summary>
public sealed class M3SnowView : M3CellBlockerView
{
    public SpriteRenderer secondLife = null!;
    public SpriteRenderer diagonalInner = null!;

    protected override int MaxLife => 2;

    protected override string BaseName => "snow";

    public override void UpdateVusualForOtherLives(
        int life,
        bool self,
        bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        var drift = (left, top) switch
        {
            (true, true) => topLeft ? "tile_snow-02_diagonal-connection" : "tile_snow-02_ver-hor-connection",
            (false, true) => "tile_snow-02_ver-connection",
            (true, false) => "tile_snow-02_hor-connection",
            _ => "tile_snow-02",
        };
        // A diagonal counts only if the two sides next to it are not both set: topLeft and top
        // without left gives "inner-left", while topLeft with both sides is left to the drift's
        // diagonal connection.
        var diagonal = (topLeft && !(left && top), topRight && !(right && top)) switch
        {
            (true, true) => "tile_snow-02_inner-left-right",
            (true, false) => "tile_snow-02_inner-left",
            (false, true) => "tile_snow-02_inner-right",
            _ => null,
        };
        ShowTile(secondLife, self ? drift : null);
        ShowTile(diagonalInner, self ? diagonal : null);
    }
}
