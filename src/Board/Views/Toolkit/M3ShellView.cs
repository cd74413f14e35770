/*
 * Shows a ball of seven layers and keeps their clips in step. PlayLook is the hub: it starts one
 * look on the five layers listed in Looks and, for a look other than idle, stops and hides the two
 * blobs, which AnimateIdle shows again. The body animator stands for the rest when a method asks
 * what is playing or waits for a clip to end. Size by lives sits on liveScaler, apart from the
 * breathing on scaleContainer, so neither overwrites the other.
 */
namespace Quillbrook.Board.Views;

/// <summary>
/// A ball of seven layers with a clip for each look: a body, two drifting blobs, a coloured core, a glimpse, a
/// reflex and a shadow. It shrinks with its lives and can wear a dizzy overlay.
/// </summary>
public sealed class M3ShellView : M3BaseView
{
    /// <summary>Frames of the blobs' idle loop; the second blob runs half of it behind the first.</summary>
    private const int BlobFrames = 40;

    /// <summary>Seconds of half a breath.</summary>
    private const float BreathHalf = 0.9f;

    public SpriteRenderer body = null!, blob1 = null!, blob2 = null!, core = null!, glimpse = null!, reflex = null!, shadow = null!;
    public FrameAnimator bodyAnim = null!, blob1Anim = null!, blob2Anim = null!, coreAnim = null!;
    public FrameAnimator glimpseAnim = null!, reflexAnim = null!, shadowAnim = null!;
    public FrameAnimator? dizzyAnim;
    public Node liveScaler = null!;

    private Color coreColor = Color.White;
    private Color coreDarkColor = new(0.5f, 0.5f, 0.5f, 1);

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    public override bool HaveSelectionScale => true;

    public override bool HasFallBounce => true;

    public override bool HaveSlideRotation => true;

    private SpriteRenderer[] Layers => [body, blob1, blob2, core, glimpse, reflex, shadow];

    /// <summary>
    /// Paired by position with LayerNames, so both lists must keep the same order and length; Zip
    /// drops an entry without a partner. The blobs are left out because only an idle clip is played
    /// on them.
    /// </summary>
    private FrameAnimator[] Looks => [bodyAnim, coreAnim, glimpseAnim, reflexAnim, shadowAnim];

    private static string[] LayerNames => ["body", "core", "glimpse", "reflex", "shadow"];

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // The core turns white as well, although coreColor keeps its value; calling SetCoreColor
        // afterwards brings the colour back.
        foreach (var layer in Layers)
        {
            layer.Color = Color.White;
        }
    }

    public override void SetSortOrder(int order)
    {
        // Takes seven orders in a row: with 10, the body is at 10, the core at 11, the blobs at 12
        // and 13, and the shadow at 16.
        base.SetSortOrder(order);
        (body.SortingOrder, core.SortingOrder, blob1.SortingOrder, blob2.SortingOrder) = (order, order + 1, order + 2, order + 3);
        (glimpse.SortingOrder, reflex.SortingOrder, shadow.SortingOrder) = (order + 4, order + 5, order + 6);
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        // One life gives 0.7 and two give 0.85; every other count, 0 included, gives full size.
        var scale = new Vector2(lives switch { 1 => 0.7f, 2 => 0.85f, _ => 1 });
        if (liveScaler.LocalScale != scale)
        {
            liveScaler.LocalScale = scale;
        }
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        foreach (var layer in Layers)
        {
            layer.Node.Active = true;
        }

        PlayLook("idle");
        var frame = Rand.Range(0, BlobFrames);
        blob1Anim.Play("shell_body_blob_idle", frame);
        // Shifts by 20 frames and wraps inside the 40: frame 30 gives 10, frame 5 gives 25.
        blob2Anim.Play("shell_body_blob_idle", frame >= BlobFrames / 2 ? frame - BlobFrames / 2 : frame + BlobFrames / 2);

        KillScaleSequence();
        // Without this the first breath would set out from whatever scale the killed sequence had
        // reached.
        scaleContainer.LocalScale = Vector2.One;
        var breath = NewScaleSequence()
            .Append(scaleContainer.TweenScale(_idleTopScale, BreathHalf))
            .Append(scaleContainer.TweenScale(_idleBotScale, BreathHalf))
            .SetLoops(Tween.Endless);
        // Ties the breath to the blobs: frame 30 at 30 frames a second enters it at 1 s, just
        // after the 0.9 s peak of a 1.8 s cycle. The rate comes from the clip blob1Anim was given
        // above, so that Play must come first; with no clip, 30 is assumed.
        breath.Goto(frame / (blob1Anim.CurrentClip?.Fps ?? 30), andPlay: true);
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        var (look, opposite) = selected ? ("selecting", "deselecting") : ("deselecting", "selecting");
        // A selection reversed half-way carries on from the mirrored place: 5 frames into a
        // 20-frame clip, the opposite one starts at 15. The frame must be read before PlayLook
        // replaces the clip, and the five layers share it.
        var startFrame = bodyAnim.IsPlaying($"shell_body_{opposite}") && bodyAnim.CurrentClip is { } running
            ? running.FrameCount - bodyAnim.CurrentFrame
            : 0;
        PlayLook(look, startFrame);
        WaitForClipEnd(bodyAnim.CurrentClip, selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, startFrame);
    }

    public override void AnimateSelected()
    {
        base.AnimateSelected();
        PlayLook("selected");
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        foreach (var layer in Layers)
        {
            layer.Node.Active = false;
        }

        WaitForStateDelay(ViewState.Destroy, duration);
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        PlayLook("fall");
    }

    public override void AnimateSideBounce(bool left, bool end, bool big)
    {
        base.AnimateSideBounce(left, end, big);
        PlayLook($"skew-{(left ? "left" : "right")}{(end ? $"-bounce{(big ? "-1" : "-0")}" : "")}");
        if (end)
        {
            WaitForClipEnd(bodyAnim.CurrentClip, left ? ViewState.SlideLeft : ViewState.SlideRight);
        }
    }

    /// <summary>The core does not take the darkening colour: it has a dark shade of its own.</summary>
    public override void AnimateDarklight(Color color, float duration)
    {
        foreach (var layer in (SpriteRenderer[])[body, blob1, blob2, glimpse, reflex, shadow])
        {
            AddTintTween(layer, duration, color);
        }

        // Exact white is taken as the light coming back. Any other colour, however pale, sends the
        // core to its own dark shade.
        AddTintTween(core, duration, color == Color.White ? coreColor : coreDarkColor);
    }

    public void SetCoreColor(Color color)
    {
        coreColor = color;
        // A red of 0.8 becomes 0.52; alpha is set to 1 whatever the given colour has.
        coreDarkColor = new Color(color.R * 0.65f, color.G * 0.65f, color.B * 0.65f, 1);
        core.Color = coreColor;
    }

    public void SetDizzyActive(bool active)
    {
        // Returning when nothing changes keeps a repeated call from restarting the overlay.
        if (dizzyAnim is null || dizzyAnim.Node.Active == active)
        {
            return;
        }

        dizzyAnim.Node.Active = active;
        if (active)
        {
            dizzyAnim.Play(Rand.Range(0, 7));
        }
        else
        {
            dizzyAnim.Stop();
        }
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // Clears the overlay so that a reused view does not start out dizzy.
        SetDizzyActive(false);
    }

    protected override void GenerateScales()
    {
        base.GenerateScales();
        (_idleTopScale, _idleBotScale, _idleMaxTime) = (new Vector2(1.08f, 0.95f), Vector2.One, BreathHalf);
    }

    /// <summary>Every look but idle hides the blobs.</summary>
    private void PlayLook(string look, int startFrame = 0)
    {
        foreach (var (animator, layer) in Looks.Zip(LayerNames))
        {
            animator.Node.Active = true;
            animator.Play($"shell_{layer}_{look}", startFrame);
        }

        if (look != "idle")
        {
            foreach (var blob in (FrameAnimator[])[blob1Anim, blob2Anim])
            {
                blob.Stop();
                blob.Node.Active = false;
            }
        }
    }
}
