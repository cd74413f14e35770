/*
 * Checks tooltips and context menus from showing to closing, by real clicks on a running overlay.
 * Every test builds its own UiScreen, shows something through its Ui, and lets the host run so
 * that the popup is in place before it is clicked or measured. Closing has two stages: IsClosed is
 * true at once, while the node is destroyed some frames later.
 */
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Text;

namespace Quillbrook.UI.Tests;

public sealed class TooltipTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_tooltip_appears_at_its_point_and_a_click_on_its_shade_closes_it(int width, int height)
    {
        using var screen = new UiScreen(width, height);
        var (host, ui) = (screen.Host, screen.Ui);
        var clicks = 0;
        var hint = Hint(screen, () => clicks++);
        var point = hint.Node.Box.ScreenRect.Center + new Vector2(0, 60);
        var tooltip = ui.ShowTooltip(new TooltipRect(point, Anchor.Bottom), "A hint of <b>lamp oil</b> and <sprite name=coin> 50", Kit.TooltipStyle);
        host.Run(0.4f);
        host.Screenshot($"tooltip_{width}x{height}");

        var box = tooltip.Node.Box.ScreenRect;
        // Anchor.Bottom puts the middle of the tooltip's lower edge on the point, within half a
        // pixel.
        Assert.Equal(point.X, box.Center.X, 0.5f);
        Assert.Equal(point.Y, box.Y, 0.5f);

        host.Click(CornerOf());
        Assert.True(tooltip.IsClosed);
        host.RunUntil(() => tooltip.IsDestroyed);
        // Runs a little longer, so that a late click or a leftover child would still be caught.
        host.Run(0.1f);
        Assert.Equal(0, clicks);
        Assert.Empty(ui.TooltipContainer!.Children);
    }

    [Fact]
    public void A_click_on_a_see_through_shade_also_reaches_what_lies_under_it()
    {
        using var screen = new UiScreen();
        var clicks = 0;
        var hint = Hint(screen, () => clicks++);
        var style = Kit.Tooltip();
        style.BgPassThrough = true;
        // ShowTooltip finds a style by its name, so the altered style goes into a collection as
        // "clear".
        screen.Ui.TooltipCollection = new TooltipCollection { Tooltips = [new TooltipObject("clear", style)] };
        var tooltip = screen.Ui.ShowTooltip(new TooltipRect(new Vector2(200, 600)), "Tap the lamp", "clear");
        screen.Host.Run(0.4f);

        screen.Click(hint.Node);

        Assert.Equal(1, clicks);
        Assert.True(tooltip.IsClosed);
    }

    [Fact]
    public void A_tooltip_fetches_its_text_every_frame_until_it_starts_closing()
    {
        using var screen = new UiScreen();
        var seconds = 0;
        // The counter goes up with each fetch, so the text tells how many there were: one on
        // showing and one in each of three frames make "4 s". Three more fetches after Close would
        // make it "7 s".
        var tooltip = screen.Ui.ShowTooltip(new TooltipRect(new Vector2(640, 360)), () => $"{++seconds} s", Kit.TooltipStyle);
        screen.Host.Step(3);
        Assert.Equal("4 s", tooltip.Text.Text);

        tooltip.Close();
        screen.Host.Step(3);

        Assert.Equal("4 s", tooltip.Text.Text);
    }

    [Fact]
    public void Choosing_from_a_context_menu_reports_the_choice_and_closes_it()
    {
        using var screen = new UiScreen();
        var chosen = new List<(string, int)>();
        ContextMenuVariant[] variants = [new("Examine", Sprites.Get("coin")), new("Take along", Sprites.Get("coin")), new("Leave it")];
        var menu = screen.Ui.ShowContextMenu(new Vector2(500, 560), variants);
        menu.ItemSelected += (variant, index) => chosen.Add((variant.Name, index));
        screen.Host.Run(0.4f);
        screen.Host.Screenshot("context_menu_1280x720");

        // Inactive children are left out, so the list matches the variants one to one and items[1]
        // is "Take along".
        var items = menu.Node.Children.Where(child => child.Active && child.Name == "Item").ToList();
        Assert.Equal(variants.Select(variant => variant.Name), items.Select(item => item.GetInChildren<Label>()!.Text));
        screen.Click(items[1]);
        screen.Host.RunUntil(() => menu.IsDestroyed);

        Assert.Equal([("Take along", 1)], chosen);
        // The result can still be read after the menu's node is destroyed.
        Assert.Equal(1, menu.Result);
    }

    /// <summary>A brass button near the bottom left, as a booster's would be.</summary>
    private static Button Hint(UiScreen screen, Action clicked)
    {
        // The button goes under "Dialogs", outside the popup container.
        var button = Kit.Button(screen.Ui.PopupContainer!.Parent!.Find("Dialogs")!, "Lamp", "Lamp oil", ButtonLook.Teal, 280);
        button.Node.Pinned(Anchor.BottomLeft, 120, 120);
        button.Clicked += clicked;
        // The layout needs a frame before callers can read the button's place.
        screen.Host.Step();
        return button;
    }

    /// <summary>
    /// Depends on the display size, so the UiScreen must exist first: 1280 wide gives (1240, 40),
    /// 1024 wide gives (984, 40).
    /// </summary>
    private static Vector2 CornerOf() => new(Quillbrook.Platform.Rendering.Display.Width - 40, 40);
}
