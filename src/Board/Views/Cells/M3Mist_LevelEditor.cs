namespace Quillbrook.Board.Views.Cells;

/// <summary>Mist as the editor shows it: each number of lives has a colour of its own.</summary>
public sealed class M3Mist_LevelEditor : M3CellBlockerView
{
    public SpriteRenderer Body = null!;

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        Body.Node.Active = lives > 0;
        Body.Color = MistTint.Of(lives);
    }
}
