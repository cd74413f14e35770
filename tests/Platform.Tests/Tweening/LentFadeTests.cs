/*
 * Checks when a fade from LendAlpha is handed out a second time. One that ended with its sequence
 * comes back as the same object, with its old delay, ease and callback gone; one killed apart from
 * its sequence does not. Tint is the bare target whose colour the fades change.
 */
namespace Quillbrook.Platform.Tests.Tweening;

public sealed class LentFadeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fade_killed_with_its_sequence_is_lent_again_as_new_and_one_killed_alone_is_not()
    {
        var (first, second) = (new Tint(new Color(1, 0, 0, 1)), new Tint(new Color(0, 1, 0, 0.5f)));
        var fade = first.LendAlpha(0, 0.1f).SetDelay(0.2f).SetEase(Ease.Linear).OnKill(() => heard.Add("killed"));
        Tweens.Sequence().Insert(0, fade);
        host.StepBy(0.01f);
        host.StepBy(1);

        var again = second.LendAlpha(1, 0.2f);
        var sequence = Tweens.Sequence().Insert(0, again);
        host.StepBy(0.1f);

        // Only the alpha, from the new tint's own, with no delay and the tweens' own ease: halfway out-quad is three
        // quarters of the way.
        Assert.Same(fade, again);
        // The alpha goes from 0.5 to 1, so it stands at 0.5 + 0.5 * 0.75 = 0.875.
        Assert.Equal((new Color(0, 1, 0, 0.875f), 0.2f), (second.Color, sequence.Duration()));
        Assert.Equal(new Color(1, 0, 0, 0), first.Color);
        Assert.Equal(["killed"], heard);

        var playing = Tweens.Sequence().Insert(0, first.LendAlpha(1, 1)).AppendInterval(2);
        var alone = second.LendAlpha(0, 1);
        playing.Insert(0, alone);
        host.StepBy(0.01f);
        // Killed while the sequence that holds it plays on, so even after the sequence dies this
        // fade must not be lent again.
        alone.Kill();
        playing.Kill();
        Assert.NotSame(alone, second.LendAlpha(0, 1));
    }

    private sealed class Tint(Color color) : ITintable
    {
        public Color Color { get; set; } = color;
    }
}
