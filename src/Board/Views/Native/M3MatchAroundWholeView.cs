/*
 * Draws one piece from a base sprite and a row of book nodes, both set from the number of lives.
 * UpdateLives sets the lasting look, while the animation methods only replay clips, each skipped
 * if its state is missing.
 */
namespace Quillbrook.Board.Views;

/// <summary>The bookcase that covers several cells and shows one book for each life.</summary>
public sealed class M3MatchAroundWholeView : M3BaseView
{
    /// <summary>May hold "idle", "damage" and, for the hit that leaves n lives, "damage_n".</summary>
    public ElementAnimator? Animator;
    public SpriteRenderer BaseSprite = null!;
    public ElementWithLivesTemplate? Template;
    public Node[] Books = [];

    private List<SpriteRenderer> allRenderers = [];

    public override bool HasFallBounce => true;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        TryReplay(IdleAnimName);
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        // A hit that leaves 2 lives tries "damage_2" first and falls back to "damage" if that did
        // not replay.
        if (!TryReplay($"damage_{lives}"))
        {
            TryReplay(DamageAnimName);
        }
    }

    public override void UpdateLives(int lives)
    {
        for (var i = 0; i < Books.Length; i++)
        {
            // With 5 books and 3 lives, books 0 to 2 show and 3 and 4 are hidden.
            Books[i].Active = i < lives;
        }

        if (Template is not null && Template.Sprites.TryGetValue(lives, out var sprite))
        {
            BaseSprite.Sprite = sprite;
        }
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var renderer in allRenderers)
        {
            AddTintTween(renderer, duration, color);
        }
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // Hidden nodes are included so that books switched off at this moment are tinted too.
        allRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    private bool TryReplay(string state) => Animator is not null && Animator.HasState(state) && Animator.Replay(state);
}
