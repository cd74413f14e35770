using static Velmor.Prototypes.PopupParts;

namespace Velmor.Prototypes;

/// <summary>The popups of the match screen: the end of a level, the offer of more moves, its settings.</summary>
internal static class MatchPopups
{
    public static PopupCollection Create() => Kit.Popups([
        Win(), WinMessage(), Lose(), WorldPopups.PreLevel("retry", "prelevel/retry/title"), Settings(), PreExit(),
        WorldPopups.NoLives(), WorldPopups.Shop(), NoBoosters(), ShopPopups.PreLevelBoosters(), ShopPopups.NoLevels(), ShopPopups.LevelUnplayable(),
        .. ProfilePopups.Create()]);

    /// <summary>The clue found and the coins won. A tap anywhere skips its arrival, and the next one leaves.</summary>
    private static ShellPopup Win()
    {
        var popup = Popup<ShellPopup>("win", 900, 780, "match/win/title", closeButton: false);
        (popup.CloseOnBgClick, popup.AnswersWhileShowing, popup.MadeAhead) = (false, true, true);
        var body = Kit.Column(Body(popup), spacing: 18, top: 46);
        KeyText(body, "Item Name", "ItemName", Theme.TitleSize);
        Picture(body, "Item", "ImageId", 260, 220);
        // Room for two lines, so that a long description wraps at the size of the others instead of shrinking.
        KeyText(body, "Item Description", "ItemDescription", Theme.SmallSize).Node.Sized(720, Theme.SmallSize * 2.6f);
        Formatted(body, "Coins", "Coins", "match/win/coins", Theme.TitleSize);
        Button(body, "match/win/continue", "SkipOrCloseCommand", ButtonLook.Leaf, 360);

        // The inspector beside the note, pleased, in her glasses once the case gets serious. Her bust ends on the
        // panel's bottom edge, so that she stands with the note rather than floating below it.
        var inspector = popup.Node.Find("Panel")!.AddChild("Inspector").Sized(300, 404).CenteredOn(Anchor.BottomLeft, -40, 214);
        inspector.Add(new Image { Sprite = Sprites.Get("actor_wren_glad"), Fit = ImageFit.Contain, CatchesPointer = false });
        var glasses = inspector.AddChild("Glasses", new Image { Sprite = Sprites.Get("shell_wren_glasses"), Fit = ImageFit.Contain, CatchesPointer = false })
            .Stretched().Node;
        popup.Node.AddChild("Glasses Switch").Add(new ObjectActiveBindable { TargetObject = glasses })
            .SetBinding(ObjectActiveBindable.IsActiveProperty, "PemmaHasGlasses");

        // Over everything, so that a tap anywhere on the popup counts.
        var tap = popup.Node.AddChild("Tap Rect", new NonDrawingGraphic()).Stretched().Node;
        Command(tap.Add(new Button()), "SkipOrCloseCommand");
        return popup;
    }

    private static WinMessagePopup WinMessage()
    {
        var root = new Node("win_message").Sized(820, 200);
        root.Add(new CanvasGroup());
        var ribbon = root.AddChild("Ribbon", new Image { Sprite = Sprites.Get("ui_ribbon") }).Stretched().Node;
        var text = ribbon.AddChild("Text").Stretched(new Edges(100, 40, 100, 70));
        text.Add(new Label { Wrap = false }).Embossed(Color.Hex("#4A1222"), 64);
        text.Add(new TextLabelLocalizer { Key = "match/win/message", FallbackString = "match/win/message" });
        var clips = root.Add(new ClipPlayer(
            new PropertyClip("show", 1.4f).Scale((0, 0.6f), (0.25f, 1.05f, Ease.OutBack), (0.8f, 1f), (1, 1.1f, Ease.InQuad))
                .Alpha((0, 0f), (0.15f, 1f), (0.8f, 1f), (1, 0f, Ease.InQuad))));
        // Copied ahead: it opens in the frame that computes the final blow's first round.
        return root.Add(new WinMessagePopup { Animator = clips, BackgroundEnabled = false, ShowAudioClip = "win_message", MadeAhead = true });
    }

    /// <summary>What is still missing, and five more moves for coins.</summary>
    private static ShellPopup Lose()
    {
        var popup = Popup<ShellPopup>("lose", 900, 740, "match/lose/title");
        // Closing it gives the level up and a life with it, which a stray click beside it should not do.
        popup.CloseOnBgClick = false;
        var body = Kit.Column(Body(popup), spacing: 22, top: 50);
        KeyText(body, "Question", "Question", Theme.BodySize, 720).Node.Sized(720, 60);
        var goals = body.AddChild("Goals").Sized(720, 130);
        goals.Add(new HorizontalLayout { Spacing = 28 });
        goals.Add(new BindableLayout { Container = goals, ItemTemplate = new ItemTemplate(GoalItem) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "Goals");
        Formatted(body, "Price", "Price", "match/lose/price", Theme.BodySize);
        GreyWhenShort(Buttons(body, 300, ("match/lose/no", "CloseCommand", ButtonLook.Wine), (Velmor.Game.ViewModels.LoseViewModel.BuyKey, "BuyCommand", ButtonLook.Leaf))[1].Node);
        News(body, 780, lines: 2, seconds: 6);
        return popup;
    }

    private static Node GoalItem()
    {
        var item = new Node("Goal").Sized(130, 130);
        item.Add<BindableObject>();
        var icon = item.AddChild("Icon", new Image { Fit = ImageFit.Contain }).Sized(96, 96).Pinned(Anchor.Top);
        icon.Node.Add(new ImageBindable()).SetBinding(ImageBindable.SpriteProperty, "Icon");
        var left = item.AddChild("Left", new Label { Wrap = false }).Inked(Theme.TitleSize).Node.Sized(130, 50).Pinned(Anchor.Bottom);
        left.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "Left");
        // A goal already met carries the tick that the goals bar gave it, not a count of nothing.
        var check = item.AddChild("Check", new Image { Sprite = Sprites.Get("ui_check_mark"), Fit = ImageFit.Contain, CatchesPointer = false })
            .Sized(56, 56).Pinned(Anchor.Bottom);
        var switches = item.AddChild("Switches");
        switches.AddChild("Check").Add(new ObjectActiveBindable { TargetObject = check.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "IsDone");
        switches.AddChild("Left").Add(new ObjectActiveBindable { TargetObject = left })
            .SetBinding(ObjectActiveBindable.IsActiveProperty, new Binding("IsDone", converter: new InvertBooleanConverter()));
        return item;
    }

    private static ShellPopup Settings()
    {
        var popup = WorldPopups.SettingsBase("settings");
        var body = Body(popup);
        popup.ExitGameButton = Buttons(body, 300, ("settings/leave_level", "ExitGameCommand", ButtonLook.Wine), ("settings/continue", "CloseCommand", ButtonLook.Leaf))[0];
        return popup;
    }

    private static ShellPopup PreExit()
    {
        var popup = Popup<ShellPopup>("pre_exit", 820, 500, "pre_exit/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 30, top: 60);
        Kit.Text(body, "Question", "pre_exit/question").Node.Sized(700, 120);
        Buttons(body, 300, ("pre_exit/leave", "ConfirmCommand", ButtonLook.Wine), ("pre_exit/stay", "CloseCommand", ButtonLook.Leaf));
        return popup;
    }

    /// <summary>The offer of a booster that has run out: one, or three for less each.</summary>
    private static ShellPopup NoBoosters()
    {
        var popup = Popup<ShellPopup>("no_boosters", 900, 800, "no_boosters/title");
        popup.CloseOnBgClick = true;
        var body = Kit.Column(Body(popup), spacing: 14, top: 44);
        Picture(body, "Icon", "Icon", 150, 150);
        KeyText(body, "Name", "Name", Theme.TitleSize);
        KeyText(body, "Description", "Description", Theme.SmallSize);
        var offers = body.AddChild("Offers").Sized(760, 220);
        offers.Add(new HorizontalLayout { Spacing = 40 });
        Offer(offers, "BoosterX1");
        Offer(offers, "BoosterX3");
        News(body, 780, lines: 2, seconds: 6);
        return popup;
    }

    private static void Offer(Node parent, string path)
    {
        var offer = parent.AddChild(path, new Image { Sprite = Sprites.Get("ui_well") }).Sized(340, 210).Node;
        offer.Add<BindableObject>().SetBinding(BindableObject.BindingContextProperty, path);
        var column = Kit.Column(offer, spacing: 10, top: 20);
        var count = Kit.Label(column, "Count", "", Theme.TitleSize);
        count.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "CountText");
        PriceButton(column, "PriceText", 260);
    }
}
