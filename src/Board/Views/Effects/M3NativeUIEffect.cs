namespace Quillbrook.Board.Views.Effects;

/// <summary>A screen effect that is not pooled: it plays "show" and destroys itself, reporting nothing.</summary>
public sealed class M3NativeUIEffect : M3Effect
{
    private const string ShowState = "show";

    public ClipPlayer? Animation;
    public Image? Body;

    /// <summary>The seconds over which a tint fades in.</summary>
    public float ApplyColorDuration;

    public Ease ColorEase = Ease.Linear;

    public override void Show()
    {
        if (Animation is not null && Animation.Replay(ShowState))
        {
            this.WaitAndRun(Animation[ShowState]!.Length, Node.Destroy);
        }
    }

    public override void SetTintColor(M3Color color, Color tint) =>
        Body?.TweenColor(tint, ApplyColorDuration).SetEase(ColorEase);

    protected override void DestroyOver() => Body?.KillTweens();
}
