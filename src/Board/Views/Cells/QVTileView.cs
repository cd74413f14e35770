namespace Quillbrook.Board.Views.Cells;

/// <summary>A cell blocker drawn as a light tile, or a dark one while it has lives to spare.</summary>
public sealed class QVTileView : M3CellBlockerView
{
    public Sprite? Light, Dark;
    public SpriteRenderer Body = null!;

    /// <summary>Closes the gap at the bottom right corner.</summary>
    public SpriteRenderer Filler = null!;

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        Body.Node.Active = lives > 0;
        Body.Sprite = lives < 2 ? Light : Dark;
        Filler.Node.Active = lives > 0 && (botRight || (right && bot));
    }
}
