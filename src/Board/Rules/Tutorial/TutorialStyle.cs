namespace Quillbrook.Board.Rules.Tutorial;

/// <summary>The holes that a step cuts into the overlay. Sizes are in canvas units.</summary>
public sealed class TutorialStyle : IAsset
{
    public Vector2 elementHighlightSize = new(300, 300);
    public Sprite? elementHighlightSprite;
    public Vector2 uiHighlightSize = new(300, 300);
    public Sprite? uiHighlightSprite;
}
