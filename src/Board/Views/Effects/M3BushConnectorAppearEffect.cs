/*
 * Plays one of two clips on a single animator, picked by the argument of Show, and leaves the
 * count and the finish report to FrameEffect. The inherited Show without an argument plays the
 * default clip instead.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>The branch growing between two bushes.</summary>
public sealed class M3BushConnectorAppearEffect : FrameEffect
{
    private const string topAnimName = "bush_connector_appear_top";
    private const string leftAnimName = "bush_connector_appear_left";

    public FrameAnimator connector = null!;

    /// <summary>The length of the clip, which cannot be set.</summary>
    public override float Duration
    {
        get => GetMainAnimDuration();
        set => throw new NotSupportedException();
    }

    protected override FrameAnimator[] Parts => [connector];

    protected override bool HidesFinishedParts => true;

    /// <summary>
    /// The top clip is measured for both directions; if it isn't found, the length is 0.
    /// </summary>
    public float GetMainAnimDuration() => connector.FindClip(topAnimName)?.Length ?? 0;

    public void Show(bool isLeft) => PlayParts(isLeft ? leftAnimName : topAnimName);
}
