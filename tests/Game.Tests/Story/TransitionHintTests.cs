/*
 * Builds a bare transition popup once per round, collects the hint key that Init puts on the
 * localizer, then checks the whole run for early repeats.
 */
using Quillbrook.Platform.Controls;
using Velmor.Meta.Views;

namespace Quillbrook.Game.Tests.Story;

public sealed class TransitionHintTests
{
    [Theory]
    [InlineData(1, 6)]
    [InlineData(4, 30)]
    [InlineData(8, 30)]
    public void A_transition_never_repeats_a_hint_among_the_last_half_shown(int hints, int transitions)
    {
        using var host = new TestHost();
        var shown = new List<string>();
        for (var i = 0; i < transitions; i++)
        {
            var node = new Node("Transition");
            node.Add(new Label());
            var text = node.Add(new Quorvi.Shared.I18N.Localizers.TextLabelLocalizer());
            node.Add(new Button());
            node.Add(new TransitionPopupView { HelperText = text, HintsAvaialable = hints }).Init(null);
            shown.Add(text.Key!);
        }

        // Integer division: 8 hints bar 4, 4 bar 2, and a single hint bars none, so it may show
        // each time.
        var barred = hints / 2;
        // The character class only works for single-digit hint counts.
        Assert.All(shown, key => Assert.Matches($"^hints/[1-{hints}]$", key));
        for (var i = 0; i < shown.Count; i++)
        {
            // With 2 barred, entry 5 is compared with entries 3 and 4; near the start the window
            // shrinks.
            Assert.DoesNotContain(shown[i], shown.Skip(Math.Max(0, i - barred)).Take(i - Math.Max(0, i - barred)));
        }

        Assert.Equal(barred, TransitionPopupView.RecentHints.Count);
    }
}
