/*
 * Checks which frame a FrameAnimator shows as time passes, when it reports completion, and how a
 * clip's motion is undone. Time moves only through the host.
 */
namespace Quillbrook.Platform.Tests.Animation;

public sealed class FrameAnimatorTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// From frame 1 of three, PingPong shows each end frame twice as it turns, hence 1 2 2 1 0 0.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, "1 2 2 2 2 2", 1)]
    [InlineData(WrapMode.Loop, "1 2 0 1 2 0", 0)]
    [InlineData(WrapMode.PingPong, "1 2 2 1 0 0", 0)]
    public void Frames_follow_the_wrap_mode_and_only_a_one_shot_completes(WrapMode mode, string frames, int ends)
    {
        var animator = Stage.Create("Thing").Add(new FrameAnimator(new FrameClip("run", 8, null, null, null).Looped(mode)));
        int completions = 0;
        animator.Completed = (_, _) => completions++;
        animator.Play("run", fromFrame: 1);

        var seen = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // At 8 frames a second this is half a frame, so each reading falls mid-frame, away
            // from the moment of change.
            host.StepBy(1 / 16f);
            seen.Add(animator.CurrentFrame);
            host.StepBy(1 / 16f);
        }

        Assert.Equal((frames, ends), (string.Join(' ', seen), completions));
    }

    [Fact]
    public void A_motion_plays_along_and_is_undone_by_the_next_clip()
    {
        var node = Stage.Create("Thing");
        var shrink = FrameClip.Moving(null, new PropertyClip("shrink", 0.2f).Scale(1, 0));
        var animator = node.Add(new FrameAnimator(shrink, new FrameClip("rest", 1, [null])) { AutoPlay = "shrink" });

        // Runs past the 0.2 s motion, so the zero scale is a held pose that the next clip has to
        // undo.
        host.Run(0.3f);
        Assert.Equal(Vector2.Zero, node.LocalScale);
        animator.Play("rest");
        Assert.Equal(Vector2.One, node.LocalScale);
    }
}
