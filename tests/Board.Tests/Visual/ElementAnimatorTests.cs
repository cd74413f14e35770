using Quillbrook.Board.Visual;
using Quillbrook.Platform.Animation;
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
        Rand.Source = new Random(7);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            node.Active = false;
            node.Active = true;
            Assert.Equal(0.5f, animator.GetState("idle")!.NormalizedTime);
            Assert.Equal(2, animator.GetState("idle")!.Speed);
        }

        Assert.Equal(new Random(7).NextSingle(), Rand.Value);
        Assert.False(animator.HasState("gone"));
    }
}
