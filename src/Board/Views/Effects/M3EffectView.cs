namespace Quillbrook.Board.Views.Effects;

/// <summary>An effect whose animation is one named state. Without an animator, its owner must end it.</summary>
public class M3EffectView : M3Effect
{
    public Node? Body;
    public Renderer?[] RenderersToOrder = [];

    /// <summary>Takes the renderers that are active in the first frame, the highest order first.</summary>
    public bool AutoOrder;

    public ElementAnimator? Animator;
    public string AnimationName = "";

    // Made with the effect rather than at each showing, as a final blow shows dozens in one frame; and with the object,
    // so that a clone made ahead of play has its own before it is first taken.
    private readonly Action playAnimation;

    public M3EffectView() => (playAnimation, Finish) = (PlayAnimation, AnimationFinished);

    /// <summary><see cref="M3Effect.AnimationFinished"/>, to hand to <see cref="RunWithDelay"/>.</summary>
    protected Action Finish { get; }

    /// <summary>The length of the animation, which cannot be set.</summary>
    public override float Duration
    {
        get => Animator?.GetState(AnimationName)?.Length
            ?? throw new InvalidOperationException($"{this} has no state \"{AnimationName}\".");
        set => throw new NotSupportedException();
    }

    public override void SetSortOrder(int order)
    {
        for (var i = 0; i < RenderersToOrder.Length; i++)
        {
            RenderersToOrder[i]?.SortingOrder = order + i;
        }
    }

    public override void Show()
    {
        foreach (var renderer in RenderersToOrder)
        {
            if (renderer is null)
            {
                Log.Warning($"Effect renderer is null in {Node.Name}");
            }
            else
            {
                renderer.Node.Active = true;
            }
        }

        RunWithDelay(playAnimation, StartDelay);
    }

    public override void SetActive(bool value) => Body?.Active = value;

    private void PlayAnimation() => Animator?.Play(AnimationName);

    public override void SetTintColor(M3Color color, Color tint) => Colorize(tint);

    public override void ResetEffect()
    {
        base.ResetEffect();
        Colorize(Color.White);
    }

    /// <summary>Replaces the sprites' colour channels and multiplies their alpha.</summary>
    public void Colorize(Color tint)
    {
        foreach (var renderer in RenderersToOrder)
        {
            if (renderer is SpriteRenderer sprite)
            {
                sprite.Color = tint.WithAlpha(sprite.Alpha * tint.A);
            }
        }
    }

    /// <summary>Waits at least one frame, also for a delay of 0.</summary>
    public void RunWithDelay(Action? action, float delay) => this.WaitAndRun(delay, action);

    protected override void OnStarted()
    {
        if (AutoOrder)
        {
            RenderersToOrder = [.. Node.GetAllInChildren<Renderer>().OrderByDescending(renderer => renderer.SortingOrder)];
        }
    }

    protected override void OnUpdate()
    {
        if (Animator.StopIfFinished(AnimationName))
        {
            RunWithDelay(Finish, EndDelay);
        }
    }
}
