/*
 * Checks an animator on a bare node: where a state starts when the node is enabled, and which
 * clock moves it on. The first test toggles the node and watches the random source, the second
 * feeds frames of chosen length and compares the state's time.
 */
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Tweening;
using Range = Quorvi.Shared.Types.Range;

namespace Quillbrook.Board.Tests.Visual;

public sealed class ElementAnimatorTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_enable_starts_a_set_state_where_its_settings_say_and_skips_settings_of_missing_states()
    {
        var idle = new PropertyClip("idle", 2).Rotation(0, 90).Looped();
        var animator = new ElementAnimator(idle)
        {
            Settings = [new("idle", new Range(0.5f, 0.5f), new Range(2, 2)), new("gone", new Range(0, 1), new Range(0, 1))],
        };
        var node = Stage.Persistent.Add("Marble");
        node.Add(animator);
        // Seeded after the animator is added, so that draws made by the toggles below are what
        // counts.
        Rand.Source = new Random(7);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            node.Active = false;
            node.Active = true;
            Assert.Equal(0.5f, animator.GetState("idle")!.NormalizedTime);
            Assert.Equal(2, animator.GetState("idle")!.Speed);
        }

        // The first number of the seed is still unused, so neither setting has drawn one.
        Assert.Equal(new Random(7).NextSingle(), Rand.Value);
        Assert.False(animator.HasState("gone"));
    }

    [Fact]
    public void An_animator_advances_on_the_fixed_step_or_on_each_frame_and_never_on_both()
    {
        var spin = new PropertyClip("spin", 10).Eased(Ease.Linear).Rotation(0, 3600);
        var animator = new ElementAnimator(spin) { AnimatePhysics = true };
        Stage.Persistent.Add("Marble").Add(animator);
        animator.Play("spin");

        // Fixed steps of 0.02 s fall due once in the first frame, twice in the second and not in the third.
        host.StepBy(0.03f);
        host.StepBy(0.03f);
        host.StepBy(0.005f);
        Assert.Equal(3 * 0.02f, animator["spin"]!.Time, 1e-5f);

        animator.AnimatePhysics = false;
        host.StepBy(0.03f);
        host.StepBy(0.03f);
        // Two whole frames add 0.06 s to make 0.12 s; the fixed steps that fall due meanwhile add
        // nothing.
        Assert.Equal(3 * 0.02f + 2 * 0.03f, animator["spin"]!.Time, 1e-5f);

        animator.AnimatePhysics = true;
        // The frames now sum to 0.13 s and the next fixed step is due at 0.14 s, so the time must
        // stand still.
        host.StepBy(0.005f);
        Assert.Equal(3 * 0.02f + 2 * 0.03f, animator["spin"]!.Time, 1e-5f);
    }
}
