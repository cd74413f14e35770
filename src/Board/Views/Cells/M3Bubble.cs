/*
 * Draws a bubble as a single sprite picked from four by its left and bottom neighbours, and hides
 * it when the cell has no lives.
 */
namespace Quillbrook.Board.Views.Cells;

/// <summary>A bubble over a cell, whose picture opens towards the bubbles on its left and below.</summary>
public sealed class M3Bubble : M3CellBlockerView
{
    public SpriteRenderer Body = null!;
    public Sprite? Full, Left, Bottom, LeftBottom;

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        Body.Node.Active = lives > 0;
        Body.Sprite = (left, bot) switch
        {
            (true, true) => LeftBottom,
            (true, false) => Left,
            (false, true) => Bottom,
            _ => Full,
        };
    }

    /// <summary>
    /// Deliberately draws nothing: lives above one do not change the picture.
    /// </summary>
    public override void UpdateVusualForOtherLives(
        int life, bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
    }
}
