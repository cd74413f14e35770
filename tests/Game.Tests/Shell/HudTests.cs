/*
 * Tests how requests to show and hide parts of the HUD combine with each part's default. The
 * constructor builds a controller with five elements, of which the tablet button alone is hidden
 * by default. A request lasts from the making of a HUDScope to its Dispose, or as long as a popup
 * with HUDRules is active, and Shown sums up the outcome as text.
 */
using Brimo.UI.HUD;
using Quillbrook.Platform.Animation;

namespace Quillbrook.Game.Tests.Shell;

public sealed class HudTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly HUDController controller;
    private readonly Dictionary<HUDElementType, HUDElement> elements = [];

    public HudTests()
    {
        var root = Stage.Create("HUD");
        root.Add(new Canvas());
        controller = root.Add(new HUDController());
        foreach (var type in (HUDElementType[])[HUDElementType.TabletButton, HUDElementType.LivesCounter, HUDElementType.CoinsCounter,
                     HUDElementType.SettingsButton, HUDElementType.LevelCounter])
        {
            var node = root.AddChild(type.ToString()).Sized(100, 60);
            var element = node.Add(new HUDElement { Canvas = node.Add(new SortOverride()), HiddenByDefault = type == HUDElementType.TabletButton });
            elements[type] = controller.HUDElements[type] = element;
        }

        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lists the active parts in the order in which the constructor added them, with "^" after a
    /// raised one; expected strings must keep that order.
    /// </summary>
    private string Shown() => string.Join(" ", elements.Where(pair => pair.Value.Node.Active)
        .Select(pair => pair.Value.IsRaised ? pair.Key + "^" : pair.Key.ToString()));

    [Fact]
    public void Requests_combine_with_each_parts_default_and_a_shown_part_is_raised_until_its_request_ends()
    {
        Assert.Equal("LivesCounter CoinsCounter SettingsButton LevelCounter", Shown());

        using (new HUDScope(HUDElementType.LevelCounter | HUDElementType.CoinsCounter, HUDElementType.All, immediately: true))
        {
            Assert.Equal("CoinsCounter^ LevelCounter^", Shown());
        }

        Assert.Equal("LivesCounter CoinsCounter SettingsButton LevelCounter", Shown());

        // One hide and one show of the same part cancel out and leave its default: the coins stay
        // visible, raised by the show, and the tablet button stays hidden until the hide ends.
        var hideCoins = new HUDScope(HUDElementType.None, HUDElementType.CoinsCounter | HUDElementType.TabletButton, immediately: true);
        var showCoins = new HUDScope(HUDElementType.CoinsCounter | HUDElementType.TabletButton, HUDElementType.None, immediately: true);
        Assert.Equal("LivesCounter CoinsCounter^ SettingsButton LevelCounter", Shown());
        hideCoins.Dispose();
        // Disposing a second time must not withdraw the request twice.
        hideCoins.Dispose();
        Assert.Equal("TabletButton^ LivesCounter CoinsCounter^ SettingsButton LevelCounter", Shown());
        showCoins.Dispose();
        Assert.Equal("LivesCounter CoinsCounter SettingsButton LevelCounter", Shown());
    }

    [Fact]
    public void A_popup_holds_its_request_while_it_is_on_and_a_scope_without_a_display_waits()
    {
        var popup = Stage.Create("Popup");
        // The popup is switched off before it gets its rules, so the request begins with its
        // activation and not with the adding.
        popup.Active = false;
        popup.Add(new HUDRules { Show = HUDElementType.LevelCounter, Hide = HUDElementType.All });
        popup.Active = true;
        Assert.Equal("LevelCounter^", Shown());
        popup.Active = false;
        Assert.Equal("LivesCounter CoinsCounter SettingsButton LevelCounter", Shown());

        // With the controller gone, a scope can still be made and disposed, but it does not become
        // active.
        controller.Node.Destroy();
        host.Step();
        var waiting = new HUDScope(HUDElementType.All, HUDElementType.None, immediately: true);
        Assert.False(waiting.IsScopeActive);
        waiting.Dispose();
    }

    [Fact]
    public void A_hide_that_cuts_a_show_short_turns_back_from_the_same_point()
    {
        var element = elements[HUDElementType.CoinsCounter];
        var clips = element.HUDElementAnimator = element.Node.Add(new ClipPlayer(
            new PropertyClip("show", 1).Scale((0, 0f), (1, 1f)), new PropertyClip("hide", 1).Scale((0, 1f), (1, 0f))));
        var hide = new HUDScope(HUDElementType.None, HUDElementType.CoinsCounter, immediately: false);
        host.Run(1.2f);
        hide.Dispose();
        host.Run(0.3f);

        using var again = new HUDScope(HUDElementType.None, HUDElementType.CoinsCounter, immediately: false);
        // The first hide ran to its end, and the show then got 0.3 of its second, to a scale of
        // 0.3. The hide has that scale at 0.7 of its length, so it must resume there and not at 0;
        // the range allows for a few frames.
        Assert.InRange(clips.GetState("hide")!.NormalizedTime, 0.65f, 0.75f);
    }
}
