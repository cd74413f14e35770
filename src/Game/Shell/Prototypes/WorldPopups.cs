using Velmor.Meta.UI;
using Velmor.Meta.UI.Popups;
using static Velmor.Prototypes.PopupParts;

namespace Velmor.Prototypes;

/// <summary>The popups of the world screen, some of which the match screen shows too.</summary>
internal static class WorldPopups
{
    // The formats that show the refill's price: the line above the paying button, and that button's face.
    private const string PriceDescription = "no_lives/price";
    private const string PriceButton = "no_lives/buy";

    public static PopupCollection Create() =>
        Kit.Popups([PreLevel("pre_level", "prelevel/title"), SettingsWorld(), Language(), NoLives(), Shop(), ShopPopups.PreLevelBoosters(), ShopPopups.NoLevels(),
            ShopPopups.LevelUnplayable(), .. ProfilePopups.Create()]);

    /// <summary>The clue that the level wins, the pre-level boosters to take along, and the start.</summary>
    public static ShellPopup PreLevel(string name, string titleKey)
    {
        var popup = Popup<ShellPopup>(name, 920, 940, titleKey);
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 16, top: 44);
        KeyText(body, "Title", "Title", Theme.TitleSize, 780);
        Picture(body, "Image", "ImageId", 300, 200);
        Kit.Text(body, "Boosters Caption", "prelevel/boosters", Theme.SmallSize).Node.Sized(700, 44);
        // Room for each booster's line to stand apart from its neighbour's at its own size.
        var boosters = body.AddChild("Boosters").Sized(720, 210);
        boosters.Add(new HorizontalLayout { Spacing = 21 });
        boosters.Add(new BindableLayout { Container = boosters, ItemTemplate = new ItemTemplate(PreboosterItem) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "PreLevelBoosters");
        PreLevelParts.FreeBoosters(body);
        Button(body, "prelevel/play", "StartLevelCommand", ButtonLook.Leaf, 380);
        return popup;
    }

    /// <summary>
    /// One pre-level booster: a round button with its picture that lights up while it is switched on, and under it
    /// what it does, since the kites put nothing on the board to show it.
    /// </summary>
    private static Node PreboosterItem()
    {
        var item = new Node("Prebooster").Sized(226, 210);
        item.Add<BindableObject>();
        var glow = item.AddChild("Glow", new Image { Sprite = Sprites.Get("shell_selected"), CatchesPointer = false }).Sized(176, 176).Pinned(Anchor.Top, 0, 20);
        item.AddChild("Glow Switch").Add(new ObjectActiveBindable { TargetObject = glow.Node })
            .SetBinding(ObjectActiveBindable.IsActiveProperty, "IsActivated");
        var face = item.AddChild("Face").Sized(124, 124).Pinned(Anchor.Top, 0, -6);
        var round = face.Add(new Image { Sprite = Sprites.Get("shell_round") });
        var button = face.Add(new Button { TargetGraphic = round, Tints = Kit.ControlTints });
        Command(button, "ClickCommand");
        var icon = face.AddChild("Icon", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(18, 18, 18, 18));
        icon.Node.Add(new ImageAddressableBindable()).SetBinding(ImageAddressableBindable.SpriteProperty, "Icon");
        var plate = item.AddChild("Count", new Image { Sprite = Sprites.Get("shell_plate"), CatchesPointer = false }).Sized(104, 46).Pinned(Anchor.Top, 30, -104);
        var count = plate.Node.AddChild("Text").Stretched(new Edges(8, 2, 8, 6)).Add(new Label { Wrap = false }).Inked(Theme.SmallSize);
        count.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "CountString");
        KeyText(item, "Description", "Description", Theme.SmallSize * 0.78f, 212).Node.Sized(212, 58).Pinned(Anchor.Bottom, 0, 0);
        PreLevelParts.Lock(item, face, plate.Node);
        return item;
    }

    /// <param name="withLanguage">Adds the way to the choice of language, under the switches.</param>
    public static SettingsPopup SettingsBase(string name, bool withLanguage = false)
    {
        var popup = Popup<SettingsPopup>(name, 820, withLanguage ? 640 : 540, "settings/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 24, top: 56);
        (popup.MusicToggle, popup.MusicOn, popup.MusicOff) = Switch(body, "Music", "settings/music", "MusicOn", "shell_music");
        (popup.SoundToggle, popup.SoundsOn, popup.SoundsOff) = Switch(body, "Sound", "settings/sound", "SoundsOn", "shell_sound");
        if (withLanguage)
        {
            var language = Kit.Button(body, "Language", "settings/language", ButtonLook.Teal, 460);
            language.Node.Add<ButtonSoundBehaviour>();
            language.Clicked += () => UIService.Instance.OpenLanguagePopup();
        }

        Kit.Divider(body, 600);
        return popup;
    }

    private static SettingsPopup SettingsWorld()
    {
        var popup = SettingsBase("settings", withLanguage: true);
        popup.ExitGameButton = Buttons(Body(popup), 300, ("settings/quit", "ExitGameCommand", ButtonLook.Wine), ("settings/ok", "CloseCommand", ButtonLook.Leaf))[0];
        return popup;
    }

    /// <summary>A switch, with the pictures of its channel playing ("_on") and silent ("_off") at the end of its row.</summary>
    private static (ToggleBindable Toggle, Node On, Node Off) Switch(Node body, string name, string textKey, string path, string sprite)
    {
        var row = Kit.Toggle(body, name, textKey, 460).Node;
        var on = Icon(row, "On", sprite + "_on", 76).Node.CenteredOn(Anchor.Right, -38, 0);
        var off = Icon(row, "Off", sprite + "_off", 76).Node.CenteredOn(Anchor.Right, -38, 0);
        var toggle = row.Add(new ToggleBindable());
        toggle.SetBinding(ToggleBindable.IsOnProperty, new Binding(path, mode: BindingMode.TwoWay));
        return (toggle, on, off);
    }

    /// <summary>Each language in its own words; the one in use carries a tick.</summary>
    private static LanguagePopup Language()
    {
        var locales = Localization.Instance?.Data?.GetAllLocalesNames().ToList() ?? [];
        var popup = Kit.Popup<LanguagePopup>("language", 720, 210 + (locales.Count * 110), "language/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 24, top: 60);
        foreach (var locale in locales)
        {
            var button = Kit.Button(body, locale, LocaleButton.NameKey, ButtonLook.Brass, 460);
            button.Node.Add<ButtonSoundBehaviour>();
            var face = button.Node.Find("Face")!;
            face.Get<TextLabelLocalizer>()!.RemoveFromNode();
            var mark = Icon(button.Node, "Tick", "ui_check_mark", 64);
            mark.Node.CenteredOn(Anchor.Right, -44, 4);
            button.Node.Add(new LocaleButton { Locale = locale, Mark = mark.Node, Name = face.Get<Label>() });
        }

        return popup;
    }

    public static ShellPopup NoLives()
    {
        var popup = Popup<ShellPopup>("no_lives", 820, 770, "no_lives/title");
        popup.CloseOnBgClick = true;
        // The button that pays stands high, above where a lead's popup has its boosters and Play, so that the habit of
        // a lead and then Play does not spend coins unseen; the lives and the words on their return fill the place below.
        var body = Kit.Column(Body(popup), spacing: 16, top: 40);
        Formatted(body, "Price", "Price", PriceDescription);
        GreyWhenShort(BoundText(Button(body, PriceButton, "BuyCommand", ButtonLook.Leaf, 360), "Price", PriceButton).Node);
        News(body, 700, lines: 2, seconds: 6);
        Kit.Divider(body, 600);
        var heart = Icon(body, "Heart", "shell_heart", 130);
        var lives = heart.Node.AddChild("Lives", new Label { Wrap = false, Font = Font.Heavy, Color = Theme.Parchment }).Stretched();
        lives.FontSize = 56;
        lives.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "Lives");
        Kit.Text(body, "Question", "no_lives/question").Node.Sized(700, 100);
        popup.Node.AddChild("Refill Watch").Add(new RefillWatch { Popup = popup })
            .SetBinding(RefillWatch.CanRefillProperty, "CanRefill");
        return popup;
    }

    public static ShellPopup Shop() => ShopPopups.Shop();
}
