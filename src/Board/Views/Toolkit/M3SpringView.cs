/*
 * Prepares a spring for use, keeps its coil clip and breathing going, and swells it while it is
 * selected. OnSpawned and PreshowConfig reset a reused view, and SetHor is needed to bring axis,
 * caps and rotation into line. AnimateIdle starts the clip and the breathing. Selection scales the
 * two containers and not the coil and cap nodes that the breathing scales, so both can run at
 * once.
 */
namespace Quillbrook.Board.Views;

/// <summary>
/// The spring as a coil with two arrow caps on its axis. It breathes at rest, swings round when the engine turns it,
/// and is squashed flat when it fires.
/// </summary>
public sealed partial class M3SpringView : M3BaseSpringView
{
    private const string IdleName = "spring_body_idle";
    private const float SelectionDuration = 0.6f;
    private const float SelectedScale = 1.1f;

    public Node rotateContainer = null!;
    public SpriteRenderer body = null!;
    public SpriteRenderer leftArrow = null!;
    public SpriteRenderer rightArrow = null!;
    public SpriteRenderer topArrow = null!;
    public SpriteRenderer botArrow = null!;
    public FrameAnimator bodyAnim = null!;

    public float selNormalTime = 0.075f;
    public float selMaxTime = 0.15f;
    public float selToNormalTime = 0.25f;

    private bool isHorizontal;

    protected override float SelectionNormalTime => selNormalTime;

    protected override float SelectionMaxTime => selMaxTime;

    private SpriteRenderer[] AllCaps => [leftArrow, rightArrow, topArrow, botArrow];

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        additionalScaleContainer?.Active = true;
        // These are neutral values; which caps are visible is decided by SetHor and not here.
        rotateContainer.LocalRotation = 0;
        foreach (var part in AllCaps.Append(body))
        {
            part.Color = Color.White;
            part.Node.LocalScale = Vector2.One;
        }
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.Node.Active = true;
        // A running clip is left alone, so returning to idle does not make the coil jump.
        if (!bodyAnim.IsPlaying(IdleName))
        {
            bodyAnim.Play(IdleName, Rand.Range(0, bodyAnim.FindClip(IdleName)?.FrameCount ?? 0));
        }

        StartIdleLoop(fromStart);
    }

    /// <summary>
    /// Passing false leaves a running breath as it is, or joins one at a random point without
    /// resetting the scales first.
    /// </summary>
    public override void AnimateIdleAfterDeselection() => AnimateIdle(false);

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        WaitForStateDelay(selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, SelectionDuration);
    }

    public override void AnimateSelectionScale()
    {
        // The pulse takes 0.075 + 0.15 + 0.075 = 0.3 s and ends at 1; what stays larger during the
        // selection is additionalScaleContainer, which Swell takes to 1.1.
        var pulse = NewScaleSequence()
            .Append(scaleContainer.TweenScale(SelectionBotScale, selNormalTime))
            .Append(scaleContainer.TweenScale(SelectionTopScale, selMaxTime))
            .Append(scaleContainer.TweenScale(1, selNormalTime));
        Swell(pulse, SelectedScale);
    }

    public override void AnimateNormalScale()
    {
        var release = NewScaleSequence()
            .Append(scaleContainer.TweenScale(1, selToNormalTime))
            .Join(scaleContainer.TweenLocalMove(Vector2.Zero, selToNormalTime));
        Swell(release, 1);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var part in AllCaps.Append(body))
        {
            AddTintTween(part, duration, color);
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        isHorizontal = false;
    }

    public override void OnDespawned()
    {
        bodyAnim.Stop();
        // The breathing loop is endless and would otherwise go on driving the nodes of a despawned
        // view.
        StopPoses();
        base.OnDespawned();
    }

    private void Swell(Sequence along, float scale)
    {
        if (additionalScaleContainer is not null)
        {
            // The length is read before the insert, so the swell ends together with the sequence
            // and does not lengthen it.
            along.Insert(0, additionalScaleContainer.TweenScale(scale, along.Duration()));
        }
    }
}
