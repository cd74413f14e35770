/*
 * Supplies the names the base class builds its quarters from, and draws the further layer itself
 * as a single tile.
 */
namespace Quillbrook.Board.Views.Cells;

/// <summary>Slime, whose second layer is one sprite named after its open sides.</summary>
public sealed class M3SlimeView : M3CellBlockerView
{
    public SpriteRenderer secondLife = null!;

    protected override int MaxLife => 2;

    protected override string BaseName => "slime";

    public override void UpdateVusualForOtherLives(
        int life,
        bool self,
        bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        // The order is part of the sprite name. For life 2 with neighbours below and to the right,
        // the name is "tile_slime-02_left-top".
        string?[] sides = [bot ? null : "bot", left ? null : "left", top ? null : "top", right ? null : "right"];
        var open = string.Join('-', sides.OfType<string>());
        ShowTile(secondLife, self ? PrefixForLife(life) + (open.Length > 0 ? $"_{open}" : "") : null);
    }

    /// <summary>
    /// Follows the edge, as in "_ver-border-a" for one life.
    /// </summary>
    protected override string VariantBorderForLives(int lives) => lives switch
    {
        1 => "-a",
        2 => "-b",
        _ => "-",
    };
}
