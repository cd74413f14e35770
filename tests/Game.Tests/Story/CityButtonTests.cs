/*
 * Sets up a city button in the four combinations of unlocked and current: it is interactable only
 * when unlocked and not current, tagged whenever current, and reports its name whenever unlocked.
 */
using Velmor.Meta.UI;

namespace Quillbrook.Game.Tests.Story;

public sealed class CityButtonTests
{
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, false, true, false)]
    public void A_city_opens_to_taps_unless_it_is_locked_or_current_yet_reports_any_open_one(
        bool unlocked, bool isCurrent, bool interactable, bool tagged, bool reports)
    {
        using var host = new TestHost();
        var node = Stage.Create("City");
        var frame = node.Add(new Image());
        var button = node.Add(new Button { TargetGraphic = frame });
        var icon = node.AddChild("Icon", new Image());
        var tag = node.AddChild("Geo Tag");
        var name = node.AddChild("Name", new Label());
        var city = node.Add(new CityButton { CityIcon = icon, GeoTag = tag, CityName = name });
        var reported = new List<string>();

        city.Setup("story_lock", "Quillbrook", unlocked, isCurrent, reported.Add);
        host.Step();
        // Called directly, not through the button, so Interactable does not stand in the way: the
        // unlocked current city cannot be tapped, yet still reports its name here.
        city.HandleClick();

        Assert.Equal((interactable, tagged, "Quillbrook"), (button.Interactable, tag.Active, name.Text));
        Assert.Equal(Quillbrook.Platform.Assets.Sprites.Get("story_lock"), icon.Sprite);
        Assert.Equal(reports ? ["Quillbrook"] : [], reported);
    }
}
