/*
 * Shows a marble as one animated sprite whose clip names are all built from MarbleName, so a
 * subclass gets its own set of clips by overriding that property. The idle, selection, fall and
 * side-bounce methods call the base class first, then show the body and play a clip. Where a state
 * must end by itself, WaitForClipEnd or WaitForStateDelay is given that state. Squash and stretch
 * run apart from the clips, as tweens on scaleContainer.
 */
namespace Quillbrook.Board.Views;

/// <summary>
/// A marble of the sprite toolkit: one sprite whose clips are named after the marble. Its selection clips are mirror
/// images, so a selection reversed half-way continues from the mirrored frame.
/// </summary>
public class M3MarbleView : M3BaseView
{
    public const string _idleName = "_idle";
    public const string _idleToSelectName = "_idle-to-select";
    public const string _selectedName = "_selected";
    public const string _selectToIdleName = "_select-to-idle";
    public const string _staticName = "_static";
    public const string _skewName = "_skew";

    public SpriteRenderer body = null!;
    public FrameAnimator bodyAnim = null!;

    public virtual string MarbleName => "unnamed";

    public string IdleName => MarbleName + _idleName;

    public string IdleToSelectName => MarbleName + _idleToSelectName;

    public string SelectedName => MarbleName + _selectedName;

    public string SelectToIdleName => MarbleName + _selectToIdleName;

    public string FallName => MarbleName + _staticName;

    public string SkewName => MarbleName + _skewName;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    public override bool HaveEmotions => true;

    public override string RandomEmotionName => "emotion_z";

    public override bool HaveSelectionScale => true;

    public override bool HasFallBounce => true;

    public override bool HaveSlideRotation => true;

    public override Vector2 EmotionPosition(string emotionName) => Vector2.Zero;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        bodyAnim.Play(IdleName);
        body.Color = Color.White;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // A missing clip counts as 0 frames, and playback then starts at frame 0 without a draw.
        // Otherwise the random start keeps marbles that go idle together out of step.
        var frames = bodyAnim.FindClip(IdleName)?.FrameCount ?? 0;
        body.Node.Active = true;
        bodyAnim.Play(IdleName, fromStart || frames == 0 ? 0 : Rand.Range(0, frames));
        KillScaleSequence();
        // Eases a marble left squashed by a stopped sequence back within 0.1 s; one already at
        // full size gets no tween.
        if (scaleContainer.LocalScale != Vector2.One)
        {
            NewScaleSequence()
                .Append(scaleContainer.TweenScale(1, 0.1f))
                .Insert(0, scaleContainer.TweenLocalMove(Vector2.Zero, 0.1f));
        }
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        var (clip, opposite) = selected ? (IdleToSelectName, SelectToIdleName) : (SelectToIdleName, IdleToSelectName);
        // If the opposite clip has 12 frames and is at frame 3, the new clip starts at 12 - 3 = 9;
        // if it is not running, at 0. This must be read before Play replaces the running clip.
        var startFrame = bodyAnim.IsPlaying(opposite) && bodyAnim.CurrentClip is { } running
            ? running.FrameCount - bodyAnim.CurrentFrame
            : 0;
        body.Node.Active = true;
        var played = bodyAnim.Play(clip, startFrame);
        WaitForClipEnd(played, selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, startFrame);
    }

    public override void AnimateSelected()
    {
        base.AnimateSelected();
        body.Node.Active = true;
        bodyAnim.Play(SelectedName);
    }

    public override void AnimateSelectionScale()
    {
        // A subclass that turns HaveSelectionScale off gets neither this pulse nor the one in
        // AnimateNormalScale.
        if (!HaveSelectionScale)
        {
            return;
        }

        // The four scales take 0.03 + 3 × 0.09 = 0.3 s; the jump inserted at 0 runs beside them
        // and lands after 0.18 s.
        NewScaleSequence()
            .Append(scaleContainer.TweenScale(new Vector2(1.2f, 0.8f), 0.03f))
            .Append(scaleContainer.TweenScale(new Vector2(0.8f, 1.3f), 0.09f))
            .Append(scaleContainer.TweenScale(new Vector2(1.08f, 0.92f), 0.09f))
            .Append(scaleContainer.TweenScale(1, 0.09f))
            .Insert(0, scaleContainer.TweenLocalJump(Vector2.Zero, 0.5f, 1, 0.18f));
    }

    public override void AnimateNormalScale()
    {
        if (!HaveSelectionScale)
        {
            return;
        }

        NewScaleSequence()
            .Append(scaleContainer.TweenScale(new Vector2(1.1f, 0.9f), 0.06f))
            .Append(scaleContainer.TweenScale(new Vector2(0.95f, 1.05f), 0.12f))
            .Append(scaleContainer.TweenScale(new Vector2(1.02f, 0.98f), 0.18f))
            .Append(scaleContainer.TweenScale(1, 0.04f))
            .Insert(0, scaleContainer.TweenLocalMove(Vector2.Zero, 0.1f));
    }

    public override void AnimateDestroy(float duration)
    {
        // The base method is not called, so the animation name is set here. The body vanishes at
        // once, and the Destroy state still lasts for duration.
        _curAnimName = DestroyAnimName;
        body.Node.Active = false;
        WaitForStateDelay(ViewState.Destroy, duration);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        KillScaleSequence();
        body.Node.Active = true;
        bodyAnim.Play(FallName);
    }

    public override void AnimateSideBounce(bool left, bool end, bool big)
    {
        base.AnimateSideBounce(left, end, big);
        // Left, end and big together give MarbleName followed by _skew-left-bounce-1; without end
        // it is just _skew-left, and big has no effect.
        var name = $"{SkewName}-{(left ? "left" : "right")}{(end ? $"-bounce{(big ? "-1" : "-0")}" : "")}";
        body.Node.Active = true;
        var played = bodyAnim.Play(name);
        // Only the closing bounce waits for its clip; a slide still under way sets no end of its
        // own here.
        if (end)
        {
            WaitForClipEnd(played, left ? ViewState.SlideLeft : ViewState.SlideRight);
        }
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        if (!disableColorTweens)
        {
            AddTintTween(body, duration, color);
        }
    }

    protected override void GenerateScales()
    {
        base.GenerateScales();
        (_idleTopScale, _idleBotScale, _idleMaxTime) = (new Vector2(1.02f, 1), Vector2.One, 0.9f);
    }
}
