/*
 * Shows either a half of a heart or a piece of the way between the halves, using one body renderer
 * for both. SetViewAsHeart or SetViewAlignment chooses the clip and the turn, after PreshowConfig
 * has cleared what an earlier use left behind. The fades and the flash are tweens passed to
 * AddTween, and the flash works on a separate overlay that may be absent.
 */
namespace Quillbrook.Board.Views;

/// <summary>One half of a heart, or one piece of the way that joins the two halves.</summary>
public sealed partial class M3HalfHearthView : M3BaseView
{
    public const float DamageHighlightDelay = 0.2f;
    public const float DamageHighlightInDuration = 0.134f;
    public const float DamageHighlightOutDuration = 0.5f;
    public const float ConnectStaticDelay = 0.134f;
    public const float ConnectWayRemoveDuration = 0.5f;

    private const string leftPieceName = "heart_left";
    private const string rightPieceName = "heart_right";
    private const string leftPieceHighlightName = "heart_left_highlight";
    private const string rightPieceHighlightName = "heart_right_highlight";
    private const string lineName = "heart_line";
    private const string startName = "heart_line_start";
    private const string cornerAName = "heart_corner_a";
    private const string cornerBName = "heart_corner_b";

    public SpriteRenderer body = null!;
    public FrameAnimator bodyAnim = null!;

    /// <summary>Laid over a half for its flash; way pieces need none.</summary>
    public SpriteRenderer? highlightBody;
    public FrameAnimator? bodyHighlightAnim;

    /// <param name="isHead">The head is the left half.</param>
    public void SetViewAsHeart(bool isHead)
    {
        bodyAnim.Play(isHead ? leftPieceName : rightPieceName);
        bodyHighlightAnim?.Play(isHead ? leftPieceHighlightName : rightPieceHighlightName);
        // A half stands upright, whereas SetViewAlignment may have left the body turned, for
        // example by 90.
        body.Node.LocalRotation = 0;
    }

    public void SetViewAlignment(M3WallLikeAlignment alignment)
    {
        // Way pieces don't flash, so an overlay left visible by a half is made transparent.
        highlightBody?.Color = Color.Clear;
        // An alignment without a piece gives null; the body then keeps its present clip, flip and
        // rotation, and only a warning is logged.
        if (WayPiece(alignment) is not var (clip, flipped, rotation))
        {
            Log.Warning($"Trying to use {alignment} alignment");
            return;
        }

        bodyAnim.Play(clip);
        body.FlipY = flipped;
        body.Node.LocalRotation = rotation;
    }

    /// <summary>
    /// The fade starts from the body's present alpha. PreshowConfig leaves that at 1, so a fade-in
    /// is visible only after the alpha has been lowered.
    /// </summary>
    public void AnimateHeartWayFade(float duration, bool isFadeIn) =>
        AddTween(body.TweenAlpha(isFadeIn ? 1 : 0, duration));

    /// <param name="durationOut">-1 shares <paramref name="durationIn"/> evenly between the two fades.</param>
    public void AnimateHeartHighlight(float durationIn, bool needOut, float durationOut)
    {
        if (highlightBody is null)
        {
            return;
        }

        // With durationIn 0.4 and durationOut -1, each fade takes 0.2. The halving applies even if
        // needOut is false, so the fade-in alone then takes 0.2.
        var (timeIn, timeOut) = durationOut == -1 ? (durationIn / 2, durationIn / 2) : (durationIn, durationOut);
        // Starts from transparent white, since the tweens change only the alpha and the overlay
        // may still be Color.Clear.
        highlightBody.Color = Color.White.WithAlpha(0);
        var flash = Tweens.Sequence().Append(highlightBody.TweenAlpha(1, timeIn));
        // Without the second fade the overlay stays fully visible until SetViewAlignment or
        // PreshowConfig clears it.
        AddTween(needOut ? flash.Append(highlightBody.TweenAlpha(0, timeOut)) : flash);
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        body.Node.ResetPlacement();
        body.FlipY = false;
        // Brings back full alpha and removes a tint, which AnimateHeartWayFade and
        // AnimateDarklight may have left on the body.
        body.Color = Color.White;
        highlightBody?.Color = Color.Clear;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.Node.Active = true;
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(body, duration, color);

    /// <summary>
    /// Rotations are in degrees and count anticlockwise: the start piece points right at 0, up at
    /// 90 and down at -90. Opposite ways through a line or start piece share clip and rotation and
    /// differ in the flip. Opposite ways through a corner share the rotation and differ in the
    /// clip, so UpToRight uses corner B and RightToUp corner A, both at 0.
    /// </summary>
    private static (string Clip, bool Flipped, float Rotation)? WayPiece(M3WallLikeAlignment alignment) => alignment switch
    {
        M3WallLikeAlignment.LeftToRight => (lineName, false, 0),
        M3WallLikeAlignment.RightToLeft => (lineName, true, 0),
        M3WallLikeAlignment.UpToDown => (lineName, true, 90),
        M3WallLikeAlignment.DownToUp => (lineName, false, 90),
        M3WallLikeAlignment.UpToRight => (cornerBName, false, 0),
        M3WallLikeAlignment.RightToUp => (cornerAName, false, 0),
        M3WallLikeAlignment.RightToDown => (cornerBName, false, -90),
        M3WallLikeAlignment.DownToRight => (cornerAName, false, -90),
        M3WallLikeAlignment.DownToLeft => (cornerBName, false, 180),
        M3WallLikeAlignment.LeftToDown => (cornerAName, false, 180),
        M3WallLikeAlignment.LeftToUp => (cornerBName, false, 90),
        M3WallLikeAlignment.UpToLeft => (cornerAName, false, 90),
        M3WallLikeAlignment.CenterToRight => (startName, false, 0),
        M3WallLikeAlignment.RightToCenter => (startName, true, 0),
        M3WallLikeAlignment.CenterToDown => (startName, false, -90),
        M3WallLikeAlignment.DownToCenter => (startName, true, -90),
        M3WallLikeAlignment.CenterToLeft => (startName, false, 180),
        M3WallLikeAlignment.LeftToCenter => (startName, true, 180),
        M3WallLikeAlignment.CenterToUp => (startName, false, 90),
        M3WallLikeAlignment.UpToCenter => (startName, true, 90),
        _ => null,
    };
}
