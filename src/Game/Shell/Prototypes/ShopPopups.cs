using static Velmor.Prototypes.PopupParts;

namespace Velmor.Prototypes;

/// <summary>The popups that sell: the shop with its small and big packs, and the pre-level boosters' offer.</summary>
internal static class ShopPopups
{
    public static ShellPopup Shop()
    {
        // Tall enough that the buttons hanging from the lower cards stay clear of the frame, and spaced so that
        // the one hanging from the small pack stays clear of the cards below it.
        var popup = Popup<ShellPopup>("shop", 1240, 1000, "shop/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 48, top: 30);
        Formatted(body, "Coins", "Coins", "shop/coins", Theme.BodySize);
        var small = body.AddChild("Packs").Sized(1100, 290);
        small.Add(new HorizontalLayout { Spacing = 30 });
        small.Add(new BindableLayout { Container = small, ItemTemplate = new ItemTemplate(() => PackItem(260, 290, top: 8, iconHeight: 50, contentWidth: 180)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "ShopItems");
        var big = body.AddChild("Big Packs").Sized(1100, 330);
        big.Add(new HorizontalLayout { Spacing = 30 });
        big.Add(new BindableLayout { Container = big, ItemTemplate = new ItemTemplate(() => PackItem(500, 330, top: 18, iconHeight: 100, contentWidth: 140)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "BigShopItems");
        return popup;
    }

    /// <summary>The three pre-level boosters, each for coins; the popup stays open for more.</summary>
    public static ShellPopup PreLevelBoosters()
    {
        var popup = Popup<ShellPopup>("pre_level_booster", 1100, 560, "pre_level_booster/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 24, top: 50);
        Formatted(body, "Coins", "Coins", "shop/coins", Theme.BodySize);
        var offers = body.AddChild("Offers").Sized(1000, 300);
        offers.Add(new HorizontalLayout { Spacing = 30 });
        foreach (var path in (string[])["PreLevelBooster1", "PreLevelBooster2", "PreLevelBooster3"])
        {
            Offer(offers, path);
        }

        return popup;
    }

    /// <summary>Shown when the story has run ahead of the levels.</summary>
    public static ShellPopup NoLevels()
    {
        var popup = Popup<ShellPopup>("no_levels", 820, 520, "no_levels/title", closeButton: false);
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 30, top: 60);
        Icon(body, "Clock", "shell_lock", 110);
        Kit.Text(body, "Message", "no_levels/message").Node.Sized(700, 110);
        popup.CloseButton = Button(body, "no_levels/ok", "CloseCommand", ButtonLook.Leaf, 320);
        return popup;
    }

    /// <summary>Shown instead of a level whose file is damaged.</summary>
    public static ShellPopup LevelUnplayable()
    {
        var popup = Popup<ShellPopup>("level_unplayable", 820, 520, "level_unplayable/title", closeButton: false);
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 30, top: 60);
        Icon(body, "Clock", "shell_lock", 110);
        Kit.Text(body, "Message", "level_unplayable/message").Node.Sized(700, 110);
        popup.CloseButton = Button(body, "level_unplayable/ok", "CloseCommand", ButtonLook.Leaf, 320);
        return popup;
    }

    private static void Offer(Node parent, string path)
    {
        var offer = parent.AddChild(path, new Image { Sprite = Sprites.Get("ui_well") }).Sized(300, 300).Node;
        offer.Add<BindableObject>().SetBinding(BindableObject.BindingContextProperty, path);
        var column = Kit.Column(offer, spacing: 10, top: 18);
        var icon = column.AddChild("Icon", new Image { Fit = ImageFit.Contain }).Sized(120, 110);
        icon.Node.Add(new ImageAddressableBindable()).SetBinding(ImageAddressableBindable.SpriteProperty, "Icon");
        KeyText(column, "Name", "Name", Theme.SmallSize, 270);
        var buy = Kit.Button(column, "Buy", "shop/buy", ButtonLook.Leaf, 220);
        var face = buy.Node.Find("Face")!;
        face.Get<TextLabelLocalizer>()!.RemoveFromNode();
        face.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "PriceText");
        Command(buy, "BuyCommand");
    }

    /// <summary>A pack's card: its picture and name, what it holds, and the button that buys it.</summary>
    private static Node PackItem(float width, float height, float top, float iconHeight, float contentWidth)
    {
        var item = new Node("Pack").Sized(width, height);
        item.Add<BindableObject>();
        item.Add(new Image { Sprite = Sprites.Get("ui_well") });
        var column = Kit.Column(item, spacing: 10, top: top);
        var icon = column.AddChild("Icon", new Image { Fit = ImageFit.Contain }).Sized(150, iconHeight);
        icon.Node.Add(new ImageBindable()).SetBinding(ImageBindable.SpriteProperty, "Icon");
        KeyText(column, "Name", "Name", Theme.BodySize, width - 30);
        // Even a pack of one thing says how much of it, or a free purse would not say what it gives.
        var contents = column.AddChild("Contents").Sized(width - 40, 70);
        contents.Add(new HorizontalLayout { Spacing = 14 });
        contents.Add(new BindableLayout { Container = contents, ItemTemplate = new ItemTemplate(() => ContentItem(contentWidth)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "ContentItems");

        var buy = Kit.Button(column, "Buy", "shop/buy", ButtonLook.Leaf, 220);
        var price = buy.Node.Find("Face")!;
        price.Get<TextLabelLocalizer>()!.RemoveFromNode();
        price.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "PriceFormatted");
        Command(buy, "BuyCommand");
        return item;
    }

    /// <summary>An item of a pack: its picture with a count, or with the time it lasts, on the right of it.</summary>
    private static Node ContentItem(float width)
    {
        var item = new Node("Content").Sized(width, 66);
        item.Add<BindableObject>();
        item.Add(new Image { Sprite = Sprites.Get("shell_plate"), CatchesPointer = false });
        var icon = item.AddChild("Icon", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Sized(54, 54).CenteredOn(Anchor.Left, 34, 2);
        icon.Node.Add(new ImageAddressableBindable()).SetBinding(ImageAddressableBindable.SpriteProperty, "Icon");
        var count = item.AddChild("Count").Sized(width - 60, 50).CenteredOn(Anchor.Left, 30 + width / 2, 0).Add(new Label { Wrap = false }).Inked(Theme.SmallSize);
        count.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new Binding("Count", stringFormat: "×{0}"));
        var timer = item.AddChild("Timer").Sized(width - 60, 50).CenteredOn(Anchor.Left, 30 + width / 2, 0).Add(new Label { Wrap = false }).Inked(Theme.SmallSize);
        timer.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "DurationString");
        var switches = item.AddChild("Switches");
        switches.AddChild("Counter").Add(new ObjectActiveBindable { TargetObject = count.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "Countable");
        switches.AddChild("Timer").Add(new ObjectActiveBindable { TargetObject = timer.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "Uncountable");
        return item;
    }
}
