using Velmor.Meta.UI;
using static Velmor.Prototypes.PopupParts;

namespace Velmor.Prototypes;

/// <summary>The popups that sell: the shop with its small and big packs, and the pre-level boosters' offer.</summary>
internal static class ShopPopups
{
    public static ShellPopup Shop()
    {
        var popup = Popup<ShellPopup>("shop", 1240, 1030, "shop/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 8, top: 0);
        var coins = Kit.Label(body, "Coins", "", Theme.BodySize).Node.Sized(700, Theme.BodySize * 1.5f);
        coins.Add(new CoinsCounter { Text = coins.Add(new TextLabelBindable()), FormatKey = "shop/coins" });
        News(body, 1000);
        var small = body.AddChild("Packs").Sized(1100, SmallCard.Height);
        small.Add(new HorizontalLayout { Spacing = 30 });
        small.Add(new BindableLayout { Container = small, ItemTemplate = new ItemTemplate(() => PackItem(SmallCard)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "ShopItems");
        var big = body.AddChild("Big Packs").Sized(1100, BigCard.Height);
        big.Add(new HorizontalLayout { Spacing = 30 });
        big.Add(new BindableLayout { Container = big, ItemTemplate = new ItemTemplate(() => PackItem(BigCard)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "BigShopItems");
        return popup;
    }

    /// <summary>The three pre-level boosters, each for coins; the popup stays open for more.</summary>
    public static ShellPopup PreLevelBoosters()
    {
        var popup = Popup<ShellPopup>("pre_level_booster", 1100, 660, "pre_level_booster/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 24, top: 50);
        Formatted(body, "Coins", "Coins", "shop/coins", Theme.BodySize);
        var offers = body.AddChild("Offers").Sized(1000, 300);
        offers.Add(new HorizontalLayout { Spacing = 30 });
        foreach (var path in (string[])["PreLevelBooster1", "PreLevelBooster2", "PreLevelBooster3"])
        {
            Offer(offers, path);
        }

        News(body, 900, lines: 2, seconds: 6);
        return popup;
    }

    /// <summary>Shown when the story has run ahead of the levels.</summary>
    public static ShellPopup NoLevels() => Notice("no_levels");

    /// <summary>Shown instead of a level whose file is damaged.</summary>
    public static ShellPopup LevelUnplayable() => Notice("level_unplayable");

    // A padlock, a message and one button that closes it; the texts are the name's title, message and ok keys.
    private static ShellPopup Notice(string name)
    {
        var popup = Popup<ShellPopup>(name, 820, 520, $"{name}/title", closeButton: false);
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 30, top: 60);
        Icon(body, "Clock", "shell_lock", 110);
        Kit.Text(body, "Message", $"{name}/message").Node.Sized(700, 110);
        popup.CloseButton = Button(body, $"{name}/ok", "CloseCommand", ButtonLook.Leaf, 320);
        return popup;
    }

    private static void Offer(Node parent, string path)
    {
        var offer = parent.AddChild(path, new Image { Sprite = Sprites.Get("ui_well") }).Sized(300, 300).Node;
        offer.Add<BindableObject>().SetBinding(BindableObject.BindingContextProperty, path);
        var column = Kit.Column(offer, spacing: 10, top: 18);
        var icon = column.AddChild("Icon", new Image { Fit = ImageFit.Contain }).Sized(120, 70);
        icon.Node.Add(new ImageAddressableBindable()).SetBinding(ImageAddressableBindable.SpriteProperty, "Icon");
        KeyText(column, "Name", "Name", Theme.SmallSize, 270);
        // Narrower than the well, so that its two lines come out even.
        KeyText(column, "Description", "Description", Theme.SmallSize * 0.78f, 240).Node.Sized(240, 50);
        PriceButton(column, "PriceText", 220);
    }

    // Two lines for the note, here and in the big card: a pre-level booster's line of what it does takes two, and a
    // pack of several boosters may name each with its own level.
    private static readonly Card SmallCard = new(300, 378, Top: 10, IconHeight: 44, ContentWidth: 180, NoteHeight: 60);

    private static readonly Card BigCard = new(500, 404, Top: 14, IconHeight: 66, ContentWidth: 140, NoteHeight: 60);

    /// <summary>A pack's card: its picture and name, what it holds, what of it waits for later levels, and the button that buys it.</summary>
    private static Node PackItem(Card card)
    {
        var item = new Node("Pack").Sized(card.Width, card.Height);
        item.Add<BindableObject>();
        item.Add(new Image { Sprite = Sprites.Get("ui_well") });
        // Every part of the column is counted in the card's height, so that the button stands inside it.
        var column = Kit.Column(item, spacing: 8, top: card.Top);
        var icon = column.AddChild("Icon", new Image { Fit = ImageFit.Contain }).Sized(150, card.IconHeight);
        icon.Node.Add(new ImageBindable()).SetBinding(ImageBindable.SpriteProperty, "Icon");
        KeyText(column, "Name", "Name", Theme.BodySize, card.Width - 30);
        // Even a pack of one thing says how much of it.
        var contents = column.AddChild("Contents").Sized(card.Width - 40, 70);
        contents.Add(new HorizontalLayout { Spacing = 14 });
        contents.Add(new BindableLayout { Container = contents, ItemTemplate = new ItemTemplate(() => ContentItem(card.ContentWidth)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "ContentItems");
        // The line is kept when empty, so that the cards of one row stay alike.
        var note = column.AddChild("Locked Note", new Label()).Inked(Theme.SmallSize * 0.9f).Node.Sized(card.Width - 24, card.NoteHeight);
        note.Get<Label>()!.Color = Theme.Wine;
        note.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "LockedNote");

        // Once nothing of the pack is locked, its line says what a pre-level booster does.
        var description = note.AddChild("Description", new Label()).Inked(Theme.SmallSize * 0.9f).Node.Stretched();
        description.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "Description");

        // A price that the coins do not pay is grey, and a click on it tells the shortfall in the news line.
        PriceButton(column, "PriceFormatted", 220);
        return item;
    }

    /// <summary>
    /// A line of its own under the coins that pops up with what a purchase added, or with what a price lacks, then
    /// fades; kept empty in between, so that it covers no card.
    /// </summary>
    private sealed record Card(float Width, float Height, float Top, float IconHeight, float ContentWidth, float NoteHeight);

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
        // A lock on the picture of what cannot be used yet; the card's note says when it can.
        var locked = item.AddChild("Lock", new Image { Sprite = Sprites.Get("shell_lock"), Fit = ImageFit.Contain, CatchesPointer = false }).Sized(30, 30).CenteredOn(Anchor.Left, 54, 18);
        var switches = item.AddChild("Switches");
        switches.AddChild("Locked").Add(new ObjectActiveBindable { TargetObject = locked.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "IsLocked");
        switches.AddChild("Counter").Add(new ObjectActiveBindable { TargetObject = count.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "Countable");
        switches.AddChild("Timer").Add(new ObjectActiveBindable { TargetObject = timer.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "Uncountable");
        return item;
    }
}
