/*
 * Shows, orders and tints the nine sprites of one joined tile. DoUpdate, SetSortOrder and SetColor
 * all walk the same Pieces array, so they can be called independently of each other.
 */
namespace Quillbrook.Board.Views;

/// <summary>A tinted tile of nine pieces: the cell itself and the corners and fillers that join it to its neighbours.</summary>
public sealed class ColoredTile : Component
{
    public SpriteRenderer Self = null!;
    public SpriteRenderer LeftTopInter = null!;
    public SpriteRenderer LeftBottomInter = null!;
    public SpriteRenderer LeftBottomFillerVertical = null!;
    public SpriteRenderer LeftBottomFillerHorizontal = null!;
    public SpriteRenderer RightBottomFillerVertical = null!;
    public SpriteRenderer RightBottomFillerHorizontal = null!;
    public SpriteRenderer LeftTopFillerVertical = null!;
    public SpriteRenderer LeftTopFillerHorizontal = null!;

    /// <summary>
    /// The order matters twice: DoUpdate pairs each piece with a flag by position, and SetSortOrder
    /// stacks later pieces higher.
    /// </summary>
    private SpriteRenderer[] Pieces =>
    [
        Self, LeftTopInter, LeftBottomInter, LeftBottomFillerVertical, LeftBottomFillerHorizontal,
        RightBottomFillerVertical, RightBottomFillerHorizontal, LeftTopFillerVertical, LeftTopFillerHorizontal,
    ];

    public void DoUpdate(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        // Nothing shows unless self is set. With self and bot but no botLeft, the flags at 0, 3
        // and 5 turn on: the cell, LeftBottomFillerVertical and RightBottomFillerVertical. With
        // botLeft, LeftBottomInter replaces both left-bottom fillers.
        bool[] shown =
        [
            self, self && topLeft, self && botLeft, self && !botLeft && bot, self && !botLeft && left,
            self && bot, self && right, self && top, self && left,
        ];
        foreach (var (piece, isShown) in Pieces.Zip(shown))
        {
            piece.Node.Active = isShown;
        }
    }

    public void SetSortOrder(int order)
    {
        foreach (var (index, piece) in Pieces.Index())
        {
            // The tile takes up nine sorting orders: 10 gives 10 to 18.
            piece.SortingOrder = order + index;
        }
    }

    public void SetColor(Color color)
    {
        foreach (var piece in Pieces)
        {
            piece.Color = color;
        }
    }
}
