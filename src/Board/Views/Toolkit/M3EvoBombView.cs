/*
 * Shows a bomb whose level picks its body clip, the place of its wick and the look of its glow.
 * SetLvl lays out wick and glow, and the Animate methods then choose the body clip and pass
 * through SetWickBurning, so the wick burns only in the selected state. A collapse raises a flag
 * that keeps AnimateSelected from replacing the collapse clip, and OnSpawned lowers it when the
 * view is used again.
 */
namespace Quillbrook.Board.Views;

/// <summary>The evolving bomb with a clip for each level, a wick that burns while it is selected, and a glow.</summary>
public sealed class M3EvoBombView : BreathingBombView
{
    public const string StartName = "evo_bomb-";
    private const string WickName = "wick";

    public SpriteRenderer body = null!;
    public SpriteRenderer wick = null!;
    public SpriteRenderer glow = null!;
    public FrameAnimator bodyAnim = null!;
    public FrameAnimator wickAnim = null!;
    public FrameAnimator shineAnim = null!;
    public Color glowColor2;
    public Color glowColor3;
    public Color glowColor4;

    private Vector2 wickPos;
    private bool _isCollapsing;

    /// <summary>
    /// The switch is static and outlives each single view, so a reset has to put it back to true.
    /// </summary>
    static M3EvoBombView() => StaticState.OnReset(() => IsShineAvailable = true);

    /// <summary>Off while a hint shows two bonuses, so that only those stand out.</summary>
    public static bool IsShineAvailable { get; set; } = true;

    /// <summary>
    /// Level 1 gives "evo_bomb-random" and level 3 gives "evo_bomb-3"; the collapse and shine clips
    /// add their suffix to this name.
    /// </summary>
    public string AnimName => level == 1 ? StartName + "random" : StartName + level;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    protected override SpriteRenderer BodySprite => body;

    protected override bool MayShine => IsShineAvailable;

    public override void SetLvl(int lvl)
    {
        // Levels outside 2 to 4 get a white glow at scale 1 and leave the wick at its last
        // position.
        base.SetLvl(lvl);
        (glow.Color, wickPos, var glowScale) = lvl switch
        {
            2 => (glowColor2, new Vector2(-0.47f, 0.8f), 3.6f),
            3 => (glowColor3, new Vector2(-0.47f, 0.78f), 3.5f),
            4 => (glowColor4, new Vector2(-0.42f, 0.74f), 3.6f),
            _ => (Color.White, wickPos, 1f),
        };
        wick.Node.LocalPosition = wickPos;
        glow.Node.LocalScale = new Vector2(glowScale);
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        wick.Color = Color.White;
        body.Node.LocalPosition = Vector2.Zero;
        // This also undoes the glow scale of SetLvl, so a level's 3.6 lasts only if SetLvl runs
        // after this method.
        body.Node.LocalScale = glow.Node.LocalScale = Vector2.One;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        SetWickBurning(false);
        // Must be read before Play changes the clip. A clip that is already current restarts at
        // frame 0, while a newly chosen one starts at a random frame, which puts bombs that come
        // to rest together out of step.
        var isRunning = bodyAnim.CurrentClip?.Name == AnimName;
        var frameCount = bodyAnim.FindClip(AnimName)?.FrameCount ?? 0;
        bodyAnim.Play(AnimName, fromStart || isRunning ? 0 : Rand.Range(0, frameCount));
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        bodyAnim.Play(AnimName);
        SetWickBurning(selected);
        if (selected)
        {
            ResetIdleScale();
        }
    }

    public override void AnimateSelected()
    {
        if (!_isCollapsing)
        {
            base.AnimateSelected();
            bodyAnim.Play(AnimName);
            SetWickBurning(true);
        }
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        SetWickBurning(false);
        bodyAnim.Play(AnimName);
    }

    public override void AnimateCollapse()
    {
        _isCollapsing = true;
        body.Node.Active = true;
        bodyAnim.Play($"{AnimName}_collapse");
        SetWickBurning(false);
        HideShine();
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        _isCollapsing = false;
        HideShine();
    }

    /// <summary>The shine plays on by itself while the bomb goes straight back to rest.</summary>
    protected override void Shine()
    {
        shineAnim.Node.Active = true;
        shineAnim.Play(AnimName + "_shine");
        AnimateIdle(false);
    }

    private void HideShine()
    {
        shineAnim.Stop();
        shineAnim.Node.Active = false;
    }

    private void SetWickBurning(bool burning)
    {
        wick.Node.Active = burning;
        if (burning)
        {
            wickAnim.Play(WickName);
        }
        else
        {
            wickAnim.Stop();
        }
    }
}
