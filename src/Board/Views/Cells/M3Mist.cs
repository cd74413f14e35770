namespace Quillbrook.Board.Views.Cells;

/// <summary>Mist is one sprite, whatever lies around it.</summary>
public sealed class M3Mist : M3BaseCellBlockerView
{
    public SpriteRenderer Body = null!;

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight) =>
        Body.Node.Active = lives > 0;
}
