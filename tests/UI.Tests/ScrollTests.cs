/*
 * Checks drags on scroll views: which of two nested ones moves, and where a fling comes to rest.
 * Scroller builds a clipped window with a content box, Fill puts items of fixed size into that
 * box, and the tests drag with the host's pointer and compare Progress.
 */
using Quorvi.UI.Elements;

namespace Quillbrook.UI.Tests;

public sealed class ScrollTests : IDisposable
{
    private readonly UiScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void A_vertical_list_inside_a_row_of_pages_hands_a_sideways_drag_to_the_row()
    {
        var (pages, list) = (Scroller<ScrollRectEx>("Pages", 900, 500, horizontal: true), Scroller<ScrollRectNested>("List", 400, 400, horizontal: false));
        list.Node.SetParent(pages.Content.Node);
        Fill(pages.Content, 3, 900, horizontal: true);
        Fill(list.Content, 10, 120, horizontal: false);
        list.Node.At(-450 + 200 + 20, 0);
        var host = screen.Host;
        // The layouts need a frame before the list's centre can be read.
        host.Step();
        var centre = UiScreen.CentreOf(list.Node);

        host.Drag(centre, centre + new Vector2(-30, 200));
        host.Run(0.6f);
        var (listAfterUpright, pagesAfterUpright) = (list.Progress.Y, pages.Progress.X);
        // Starts over the list again, and its 20 upwards would show in the list's progress if the
        // list kept part of the drag.
        host.Drag(centre, centre + new Vector2(-300, 20));
        host.Run(0.6f);

        Assert.True(listAfterUpright > 0.1f && pagesAfterUpright < 0.01f, $"list {listAfterUpright}, pages {pagesAfterUpright}");
        Assert.True(pages.Progress.X > 0.1f, $"pages {pages.Progress.X}");
        Assert.Equal(listAfterUpright, list.Progress.Y, 0.01f);
    }

    [Fact]
    public void A_fling_that_slows_down_snaps_to_a_whole_page()
    {
        var pages = Scroller<ScrollRectEx>("Pages", 900, 500, horizontal: true);
        pages.EnableSnapping = true;
        Fill(pages.Content, 4, 900, horizontal: true);
        var host = screen.Host;
        host.Step();
        var centre = UiScreen.CentreOf(pages.Node);

        host.Drag(centre, centre + new Vector2(-260, 0));
        host.Run(0.1f);
        // Four pages are three page widths apart from first to last, so progress times 3 counts
        // pages.
        var coasting = pages.Progress.X * 3;
        host.Run(1.5f);

        var page = pages.Progress.X * 3;
        // Proves that the row was still moving after 0.1 seconds, so the whole page found later
        // came from snapping.
        Assert.True(coasting % 1 > 0.05f, $"between pages at {coasting}");
        Assert.Equal(MathF.Round(page), page, 0.01f);
        // The drag covers 260 of 900, about 0.29 of a page. The lower bound rules out a fall back
        // to page 0, which the rounding check would accept.
        Assert.InRange(page, 0.5f, 3);
    }

    private T Scroller<T>(string name, float width, float height, bool horizontal)
        where T : ScrollView, new()
    {
        var node = screen.Ui.PopupContainer!.AddChild(name).Sized(width, height);
        node.Add(new NonDrawingGraphic());
        node.Box.Clips = true;
        var content = node.AddChild("Content");
        // Pivot and anchors sit at the leading edge, so the content starts with its first item in
        // view and grows away from it.
        content.Box.Pivot = horizontal ? Anchor.Left : Anchor.Top;
        content.Box.AnchorMin = content.Box.AnchorMax = horizontal ? Anchor.Left : Anchor.Top;
        // The content fits its items along the scrolled axis only.
        LineLayout layout = horizontal ? new HorizontalLayout() : new VerticalLayout();
        (layout.FitWidth, layout.FitHeight) = (horizontal, !horizontal);
        content.Add(layout);
        return node.Add(new T { Content = content.Box, Horizontal = horizontal, Vertical = !horizontal });
    }

    private static void Fill(Box content, int count, float length, bool horizontal)
    {
        for (var i = 0; i < count; i++)
        {
            var item = content.Node.AddChild($"Item {i}");
            item.Sized(horizontal ? length : 380, horizontal ? 480 : length);
        }
    }
}
