namespace Quillbrook.Board.Views;

/// <summary>The fireworks crate, full or emptied, with a sprite for each life.</summary>
public sealed class M3NativeFireworks : HoppingView
{
    public SpriteRenderer Renderer = null!;
    public ElementWithLivesTemplate Template = null!;
    public ElementWithLivesTemplate EmptyTemplate = null!;

    private bool isEmpty;

    /// <summary>Shows with the next change of lives.</summary>
    public void SetEmpty(bool isEmpty) => this.isEmpty = isEmpty;

    public override void UpdateLives(int lives)
    {
        if ((isEmpty ? EmptyTemplate : Template).Sprites.TryGetValue(Math.Max(lives, 1), out var sprite))
        {
            Renderer.Sprite = sprite;
        }
        else
        {
            Log.Warning($"No fireworks sprite for {lives} lives.");
        }
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        Hops.Jolt(scaleContainer, swell: false);
    }

    /// <summary>The crate ignores touches.</summary>
    public override void AnimateInteractiveAction()
    {
    }
}
