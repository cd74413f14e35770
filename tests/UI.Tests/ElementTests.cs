/*
 * Checks two elements that size themselves from the node around them: automatic row padding and a
 * progress bar. Each test changes the nodes, steps a frame and reads the result.
 */
using Quorvi.UI.Elements;

namespace Quillbrook.UI.Tests;

public sealed class ElementTests : IDisposable
{
    private readonly UiScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(3, 400)]
    [InlineData(0, 7)]
    public void A_row_is_padded_so_that_its_end_items_can_stand_in_the_middle(int items, int padding)
    {
        var parent = screen.Ui.PopupContainer!.AddChild("Strip").Sized(1000, 200);
        var row = parent.AddChild("Row").Sized(600, 200);
        row.Add(new HorizontalLayout { Padding = 7 });
        for (var i = 0; i < items; i++)
        {
            row.AddChild($"Item {i}").Sized(200, 200);
        }

        row.Add(new HorizontalLayoutAutoPadding());
        screen.Host.Step();

        var layout = row.Require<HorizontalLayout>();
        // The strip's width counts, not the row's 600: (1000 - 200) / 2 = 400 on each side. With
        // no items there is nothing to centre, and the layout keeps its 7.
        Assert.Equal((padding, padding), (layout.Padding.Left, layout.Padding.Right));
    }

    [Fact]
    public void A_progress_bar_follows_its_amount_and_the_width_of_its_track()
    {
        var track = screen.Ui.PopupContainer!.AddChild("Track").Sized(400, 40);
        var fill = track.AddChild("Fill").Pinned(Anchor.Left).Sized(10, 40);
        var bar = track.Add(new ProgressBar { FullRect = track.Box, Fill = fill.Box, Amount = 0.25f });
        screen.Host.Step();
        Assert.Equal(100, fill.Box.Width, 0.01f);

        // Amount is left alone here, so the bar must notice the new width itself: a quarter of 800
        // is 200.
        track.Box.Width = 800;
        screen.Host.Step();
        Assert.Equal(200, fill.Box.Width, 0.01f);
        bar.Amount = 1;
        screen.Host.Step();
        Assert.Equal(800, fill.Box.Width, 0.01f);
    }
}
