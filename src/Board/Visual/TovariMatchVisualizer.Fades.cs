namespace Quillbrook.Board.Visual;

// Alpha fades. They start by themselves unless the caller places them on a timeline.
public sealed partial class TovariMatchVisualizer
{
    public Tween FadeSprite(SpriteRenderer sprite, float duration, float alpha) => sprite.TweenAlpha(alpha, duration);

    public Tween FadeText(WorldText text, float duration, float alpha) =>
        Tweens.To(() => text.Color.A, value => text.Color = text.Color.WithAlpha(value), alpha, duration);

    /// <summary>One fade for each sprite and text of the view, hidden ones included.</summary>
    public List<Tween> CreateElementFadeTweens(M3ElementView view, float duration, float alpha) =>
    [
        .. view.Node.GetAllInChildren<SpriteRenderer>(true).Select(sprite => FadeSprite(sprite, duration, alpha)),
        .. view.Node.GetAllInChildren<WorldText>(true).Select(text => FadeText(text, duration, alpha)),
    ];

    public void ResetSpriteFade(M3ElementView view)
    {
        foreach (var sprite in view.Node.GetAllInChildren<SpriteRenderer>(true))
        {
            sprite.Color = sprite.Color.WithAlpha(1);
        }

        foreach (var text in view.Node.GetAllInChildren<WorldText>(true))
        {
            text.Color = text.Color.WithAlpha(1);
        }
    }
}
