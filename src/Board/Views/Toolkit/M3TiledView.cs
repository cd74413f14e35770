/*
 * Chooses the sprites of one tile from its neighbours: M3TiledView decides which shape applies,
 * and its delegate names the picture for that shape. The owner sets tileDelegate first and then
 * calls UpdateDynamicVisual again for each change of neighbours, as the tile does not remember the
 * flags.
 */
namespace Quillbrook.Board.Views;

/// <summary>Names the sprite of each shape of a tile, for a view that draws through an <see cref="M3TiledView"/>.</summary>
public interface IM3TiledViewDelegate
{
    string Tile_A_Name(M3TiledView view);

    string Tile_B_Name(M3TiledView view);

    string Tile_C_Name(M3TiledView view);

    string Tile_D1_Name(M3TiledView view);

    string Tile_D2_Name(M3TiledView view);

    string Tile_E_Name(M3TiledView view);

    string Tile_F_Name(M3TiledView view);

    string Tile_G_Name(M3TiledView view);

    string? Tile_H_Name(M3TiledView view);

    string? Tile_I_Name(M3TiledView view);

    bool HaveDiagonalConnectors(M3TiledView view);
}

/// <summary>A tile of a body and two top corners, whose sprite names come from its delegate.</summary>
public sealed class M3TiledView : Component
{
    public IM3TiledViewDelegate? tileDelegate;
    public SpriteRenderer bodySprite = null!;
    public SpriteRenderer? topLeftSprite;
    public SpriteRenderer? topRightSprite;

    public void UpdateDynamicVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        int sortOrder)
    {
        bodySprite.Node.Active = self;
        // Both corners start hidden and Show only switches one on, so a corner that no longer
        // applies does not linger.
        topLeftSprite?.Node.Active = false;
        topRightSprite?.Node.Active = false;
        // With no delegate the body stays visible with the sprite it had.
        if (!self || tileDelegate is not { } names)
        {
            return;
        }

        foreach (var sprite in (SpriteRenderer?[])[bodySprite, topLeftSprite, topRightSprite])
        {
            sprite?.SortingOrder = sortOrder;
        }

        // The left and top neighbours pick the shape; topLeft counts only when both are there,
        // giving D2 if that cell is joined too and D1 if not.
        bodySprite.SetSprite((left, top) switch
        {
            (false, false) => names.Tile_A_Name(this),
            (false, true) => names.Tile_B_Name(this),
            (true, false) => names.Tile_C_Name(this),
            _ => topLeft ? names.Tile_D2_Name(this) : names.Tile_D1_Name(this),
        });

        var diagonals = names.HaveDiagonalConnectors(this);
        // With topLeft and left but no top the corner is E; with topLeft and top but no left it is
        // G. With all three it stays hidden, as the body's D2 stands for that case.
        Show(topLeftSprite, !topLeft ? null
            : left && !top ? names.Tile_E_Name(this)
            : top && !left ? names.Tile_G_Name(this)
            : !left && !top && diagonals ? names.Tile_I_Name(this)
            : null);
        // There is no case for right without top: the corner then stays hidden even if topRight is
        // set.
        Show(topRightSprite, !topRight ? null
            : top && !right ? names.Tile_F_Name(this)
            : !top && !right && diagonals ? names.Tile_H_Name(this)
            : null);
    }

    private static void Show(SpriteRenderer? corner, string? name)
    {
        if (corner is not null && name is not null)
        {
            corner.Node.Active = true;
            corner.SetSprite(name);
        }
    }
}
