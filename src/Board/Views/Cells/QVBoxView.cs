namespace Quillbrook.Board.Views.Cells;

/// <summary>A box with a picture for each number of lives.</summary>
public sealed class QVBoxView : M3TileableBaseView
{
    public ElementWithLivesTemplate? Template;
    public SpriteRenderer Body = null!;

    public override void UpdateLives(int lives) =>
        Body.Sprite = lives == 0 ? null : Template?.Sprites.GetValueOrDefault(lives) ?? Body.Sprite;
}
