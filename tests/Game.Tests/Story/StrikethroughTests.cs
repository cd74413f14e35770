/*
 * Drives a StrikethroughAnimator beside a Label on a bare canvas, one host step per change, and
 * reads the markup it leaves in the label's text.
 */
using Velmor.Meta.Views;

namespace Quillbrook.Game.Tests.Story;

public sealed class StrikethroughTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 30);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_stroke_covers_its_share_of_the_letters_stays_when_let_go_and_starts_again_on_a_new_text()
    {
        var node = Stage.Create("Canvas");
        node.Add(new Canvas());
        var label = node.AddChild("Title", new Label { Text = "abcd" });
        var strike = label.Node.Add(new StrikethroughAnimator());
        host.Step();
        Assert.Equal("abcd", label.Text);

        // Half of four letters is two, so the tag closes after "ab".
        strike.Value = 0.5f;
        host.Step();
        Assert.Equal("<s>ab</s>cd", label.Text);
        host.Step();
        Assert.Equal("<s>ab</s>cd", label.Text);

        // Falling back to zero must not erase the stroke already drawn.
        strike.Value = 0;
        host.Step();
        Assert.Equal("<s>ab</s>cd", label.Text);

        label.Text = "wxyz";
        strike.Value = 1;
        host.Step();
        Assert.Equal("<s>wxyz</s>", label.Text);
    }
}
