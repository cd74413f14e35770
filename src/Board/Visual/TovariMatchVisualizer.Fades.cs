namespace Quillbrook.Board.Visual;

// Alpha fades. They start by themselves unless the caller places them on a timeline.
public sealed partial class TovariMatchVisualizer
{
    public Tween FadeSprite(SpriteRenderer sprite, float duration, float alpha) => sprite.TweenAlpha(alpha, duration);

    public Tween FadeText(WorldText text, float duration, float alpha) => text.TweenAlpha(alpha, duration);

    /// <summary>One fade for each sprite and text of the view, hidden ones included.</summary>
    public List<Tween> CreateElementFadeTweens(M3ElementView view, float duration, float alpha) =>
        TintablesOf(view).ConvertAll(part => part.TweenAlpha(alpha, duration));

    public void ResetSpriteFade(M3ElementView view) =>
        TintablesOf(view).ForEach(part => part.Color = part.Color.WithAlpha(1));

    private static List<ITintable> TintablesOf(M3ElementView view) =>
        view.Node.GetAllInChildren<ITintable>(includeInactive: true);
}
