using Quorvi.DataBinding;
using Velmor.Game.ViewModels;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Shell;

/// <summary>
/// The popups that sell for coins grew a line of news on a short price and a line under each pre-level booster that says
/// what it does; each must still hold all that it shows inside its panel, with no text over another.
/// </summary>
public sealed class CoinOfferLayoutTests
{
    public static TheoryData<string, string, int, int> Cases()
    {
        var cases = new TheoryData<string, string, int, int>();
        foreach (var popup in (string[])["pre_level", "pre_level_booster", "lose", "no_lives", "no_boosters", "shop"])
        {
            foreach (var locale in (string[])["English", "Russian"])
            {
                cases.Add(popup, locale, 1280, 720);
                cases.Add(popup, locale, 1920, 1080);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_offer_holds_its_parts_inside_its_panel_with_no_text_over_another_with_or_without_its_news(
        string name, string locale, int width, int height)
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host,
            """{ "Version": 4, "Lives": 5, "Coins": 100, "LevelIndex": 30, "Boosters": { "Shovel": { "Count": 0 } } }"""));
        game.Host.Resize(width, height);
        Localization.Required.SetLocale(locale);
        var pay = Open(game, name);
        var popup = game.WaitForPopup(name);
        game.Host.Run(0.6f);
        Check(game, popup, $"{name}_{locale}_{width}");

        if (pay is not null)
        {
            game.Click(pay, popup.Node);
            game.Host.Run(0.6f);
            Assert.Equal(1f, game.Find("Note", game.Find("News", popup.Node))!.Get<CanvasGroup>()!.Opacity, 2);
            Check(game, popup, $"{name}_{locale}_{width}_short");
        }
    }

    /// <summary>Opens the popup and names the button whose price the coins do not pay; none where the popup has no price.</summary>
    private static string? Open(ShellGame game, string name)
    {
        switch (name)
        {
            case "pre_level":
                // The fullest it gets: a row of free boosters under the three, and the kites' time on their plate.
                game.Profile.Boosters![M3BoosterKind.Shovel].AddEndlessDuration(TimeSpan.FromMinutes(75));
                game.Profile.Boosters[M3BoosterKind.Cross].AddEndlessDuration(TimeSpan.FromMinutes(5));
                game.Profile.Boosters[M3BoosterKind.Lightning].AddEndlessDuration(TimeSpan.FromMinutes(5));
                game.Profile.PreLevelBoosters![PreboosterType.DoubleKites].AddEndlessDuration(TimeSpan.FromMinutes(2));
                game.Click("Clue 0");
                return null;
            case "no_lives":
                game.Profile.SetLives(0);
                game.Click("Clue 0");
                return "no_lives/buy";
            case "lose":
                game.PlayFirstClue().CheatLose();
                return LoseViewModel.BuyKey;
            case "pre_level_booster":
                UIService.Instance.OpenBuyPreLeveBooster(new BuyPreLevelBoosterViewModel(game.Profile, ModelsService.Required, UIService.Instance));
                return "Buy";
            case "no_boosters":
                game.PlayFirstClue();
                game.Click(game.Find("Face", game.Find("Booster Shovel"))!);
                return "Buy";
            default:
                UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
                return "Buy";
        }
    }

    private static void Check(ShellGame game, PopupController popup, string picture)
    {
        game.Host.Screenshot($"shell_offer_{picture}");
        // The title's ribbon and the close button sit over the panel's rim on purpose; the body is held inside it.
        var panel = game.Find("Panel", popup.Node)!.Box.ScreenRect;
        var shown = Shown(game.Find("Body", game.Find("Panel", popup.Node))!).ToList();
        foreach (var node in shown)
        {
            var rect = node.Box.ScreenRect;
            Assert.True(
                rect.X >= panel.X - 0.01f && rect.Y >= panel.Y - 0.01f && rect.XMax <= panel.XMax + 0.01f && rect.YMax <= panel.YMax + 0.01f,
                $"{Path(node)} at {rect} goes out of the panel {panel}");
        }

        var texts = shown.Where(node => node.Get<Label>() is { Text.Length: > 0 }).ToList();
        foreach (var text in texts)
        {
            var label = text.Get<Label>()!;
            Assert.False(label.TextLayout.Overflows, $"{Path(text)} \"{label.Text}\" overflows");

            // What a booster does is read at the size of its kind, not squeezed into a smaller one by its neighbours.
            if (text.Name == "Description")
            {
                Assert.True(label.TextLayout.FittedSize >= label.FontSize * 0.99f, $"{Path(text)} \"{label.Text}\" shrinks to {label.TextLayout.FittedSize} of {label.FontSize}");
            }

            foreach (var other in texts.Where(other => other != text && Inked(other).Overlaps(Inked(text))))
            {
                Assert.Fail($"{Path(text)} \"{label.Text}\" lies over {Path(other)} \"{other.Get<Label>()!.Text}\"");
            }
        }
    }

    /// <summary>Where a label's letters are drawn, which its box holds with room to spare.</summary>
    private static Rect Inked(Node node)
    {
        var label = node.Get<Label>()!;
        var box = node.Box.ScreenRect;
        var scale = box.Width / node.Box.Rect.Width;
        var extent = label.TextLayout.Extent * scale;
        return new Rect(box.Center.X - (extent.X / 2), box.Center.Y - (extent.Y / 2), extent.X, extent.Y);
    }

    private static IEnumerable<Node> Shown(Node node) =>
        node.Children.Where(child => child.Active && child.Get<CanvasGroup>() is not { Opacity: < 0.01f })
            .SelectMany(child => Shown(child).Prepend(child))
            .Where(child => child.Get<Graphic>() is not null || child.Children.Count > 0);

    private static string Path(Node node) => node.Parent is { } parent && node.Name != "Panel" ? $"{Path(parent)}/{node.Name}" : node.Name;
}
