/*
 * Drives the chameleon's stacked layers as one figure. PreshowConfig resets the layers and pairs
 * each animator with its clip suffix; after that, the state methods play one base name on all of
 * them through PlayAllLayersAnimation. The osnova animator stands for the whole stack when a
 * clip's progress or end is needed. Idle also starts the colour cycle, which runs on through the
 * other states until despawn or destruction stops it.
 */
namespace Quillbrook.Board.Views;

/// <summary>
/// The chameleon: a marble stacked from seven animated layers, four of which keep cycling through a palette, each a
/// little ahead of the one below it.
/// </summary>
public sealed partial class M3ChameleonView : M3BaseView
{
    public const string IdleName = "chameleon_idle";
    public const string IdleToSelectName = "chameleon_idle-to-select";
    public const string SelectedName = "chameleon_selected";
    public const string SelectToIdleName = "chameleon_select-to-idle";
    public const string FallName = "chameleon_static";
    public const string SideBounceName = "chameleon_skew";

    public SpriteRenderer osnova = null!;
    public FrameAnimator osnovaAnim = null!;
    public SpriteRenderer colorLayer1 = null!;
    public FrameAnimator colorLayer1Anim = null!;
    public SpriteRenderer colorLayer2 = null!;
    public FrameAnimator colorLayer2Anim = null!;
    public SpriteRenderer colorLayer3 = null!;
    public FrameAnimator colorLayer3Anim = null!;
    public SpriteRenderer colorLayer4 = null!;
    public FrameAnimator colorLayer4Anim = null!;
    public SpriteRenderer detali = null!;
    public FrameAnimator detaliAnim = null!;
    public SpriteRenderer svet = null!;
    public FrameAnimator svetAnim = null!;
    public SpriteRenderer darklight = null!;

    /// <summary>
    /// Empty until PreshowConfig fills it, so no clip plays before that call.
    /// </summary>
    private List<(FrameAnimator Animator, string Suffix)> animators = [];

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    public override bool HaveEmotions => true;

    public override string RandomEmotionName => "emotion_z";

    public override bool HaveSelectionScale => true;

    public override bool HasFallBounce => true;

    public override bool HaveSlideRotation => true;

    /// <summary>
    /// Includes darklight, which has no animator: it is shown, hidden and scaled with the rest but
    /// plays no clip.
    /// </summary>
    private SpriteRenderer[] AllLayers => [osnova, colorLayer1, colorLayer2, colorLayer3, colorLayer4, detali, svet, darklight];

    public override Vector2 EmotionPosition(string emotionName) => Vector2.Zero;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        foreach (var layer in AllLayers)
        {
            layer.Node.LocalScale = Vector2.One;
        }

        osnova.Color = colorLayer1.Color = colorLayer2.Color = colorLayer3.Color = colorLayer4.Color = detali.Color = Color.White;
        svet.Color = Color.Black;
        darklight.Color = Color.Black.WithAlpha(0);
        animators =
        [
            (osnovaAnim, "_osnova"), (colorLayer1Anim, "_color-1"), (colorLayer2Anim, "_color-2"),
            (colorLayer3Anim, "_color-3"), (colorLayer4Anim, "_color-4"), (detaliAnim, "_detali"), (svetAnim, "_svet"),
        ];
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        PlayAllLayersAnimation(IdleName);
        // A random point in the cycle keeps chameleons from changing colour in step. If the cycle
        // already runs, going back to idle does not disturb it.
        RunColorTween(Rand.Range(0, ColorizeDuration));
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        var (name, opposite) = selected ? (IdleToSelectName, SelectToIdleName) : (SelectToIdleName, IdleToSelectName);
        // When the opposite transition is still playing, the new one starts at the matching pose
        // instead of its first frame. If 3 of 12 frames have played, it starts at frame 9, with
        // only 3 left to undo.
        var startFrame = osnovaAnim.IsPlaying(opposite + "_osnova") && osnovaAnim.CurrentClip is { } running
            ? running.FrameCount - osnovaAnim.CurrentFrame
            : 0;
        PlayAllLayersAnimation(name, startFrame);
        // The wait gets the same start frame as the clip, because only the remaining frames will
        // play.
        WaitForClipEnd(osnovaAnim.CurrentClip, selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, startFrame);
    }

    public override void AnimateSelected()
    {
        base.AnimateSelected();
        PlayAllLayersAnimation(SelectedName);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        PlayAllLayersAnimation(FallName);
    }

    public override void AnimateSpawn(float duration) => AnimateFall();

    public override void AnimateSideBounce(bool left, bool end, bool big)
    {
        // The base receives false for big in each case; the size only picks the clip here.
        base.AnimateSideBounce(left, end, false);
        // A left slide gives "chameleon_skew-left"; its big end gives
        // "chameleon_skew-left-bounce-1". Without end, big has no effect on the name.
        var name = $"{SideBounceName}-{(left ? "left" : "right")}{(end ? $"-bounce{(big ? "-1" : "-0")}" : "")}";
        PlayAllLayersAnimation(name);
        if (end)
        {
            WaitForClipEnd(osnovaAnim.CurrentClip, left ? ViewState.SlideLeft : ViewState.SlideRight);
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        // The layers vanish at once, with no clip; the destroy state still lasts the full
        // duration.
        foreach (var layer in AllLayers)
        {
            layer.Node.Active = false;
        }

        WaitForStateDelay(ViewState.Destroy, duration);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        // The colour acts only as a switch. White fades svet in and darklight out; any other
        // colour does the reverse, with darklight going to the alpha of DarklightColor, 0.55.
        var lit = color == Color.White;
        AddTintTween(svet, duration, lit ? Color.Black : Color.Black.WithAlpha(0), alphaOnly: true);
        AddTintTween(darklight, duration, lit ? Color.Black.WithAlpha(0) : DarklightColor, alphaOnly: true);
    }

    public override void OnDespawned()
    {
        // Clearing the cycle here lets the next AnimateIdle after reuse build a new one with its
        // own random start.
        StopColorTween();
        base.OnDespawned();
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // ColorizeDuration is -1 until the palette is read, and AnimateIdle takes its random range
        // from it.
        CheckColors();
        // The order sets each layer's lead: the fourth runs 3 × 0.6 = 1.8 seconds ahead of the
        // first.
        coloredSprites = [colorLayer1, colorLayer2, colorLayer3, colorLayer4];
    }

    protected override void DestroyOver()
    {
        StopColorTween();
        base.DestroyOver();
    }

    /// <summary>Each layer plays the clip of this name with its own suffix, from its start.</summary>
    private void PlayAllLayersAnimation(string name, int startFrame = 0)
    {
        foreach (var layer in AllLayers)
        {
            // AnimateDestroy switches the layers off, so a reused view needs them on again before
            // it plays.
            layer.Node.Active = true;
        }

        foreach (var (animator, suffix) in animators)
        {
            // One start frame for all animators keeps the layers aligned when a clip begins
            // partway through.
            animator.Play(name + suffix, startFrame);
        }
    }
}
