using Velmor.Game.Views;
using Velmor.Meta.Dialogue.Prototypes;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using static Velmor.Prototypes.StoryParts;

namespace Velmor.Prototypes;

/// <summary>The story's popups on the world screen.</summary>
internal static class StoryPopups
{
    /// <summary>"hints/1" to "hints/{n}" in the text tables.</summary>
    public const int HintCount = 8;

    public static PopupController[] Create(StoryConfigModel? story) =>
        [Clue(), ResearchReward(), Transition(), EndGame(), TabletPopup.Create(story), EnterStringPopups.Popup()];

    /// <summary>
    /// A found item, large, with its name and what it tells, under a ribbon that says how it was found. Only its own
    /// button or a tap on it closes it.
    /// </summary>
    private static ShellPopup Clue()
    {
        var popup = PopupParts.Popup<ShellPopup>("clue", 1000, 860, CluePopupViewModel.TitleClueKey, closeButton: false);
        popup.CloseOnBgClick = false;
        var panel = popup.Node.Find("Panel")!;
        var tap = panel.Add(new Button { TargetGraphic = panel.Get<Image>()!, Tints = Kit.ControlTints with { Pressed = Color.White, Hovered = Color.White } });
        PopupParts.Command(tap, nameof(CluePopupViewModel.CloseCommand));
        // The model words the ribbon itself, in the language shown: a research done, or which clue of its chain.
        var title = panel.Find("Ribbon/Title")!;
        title.Get<TextLabelLocalizer>()!.RemoveFromNode();
        title.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, nameof(CluePopupViewModel.ClueTitle));
        var body = Kit.Column(PopupParts.Body(popup), spacing: 16, top: 20);
        KeyText(body, "Name", nameof(CluePopupViewModel.ItemName), Theme.TitleSize).Node.Sized(860, 70);
        var frame = body.AddChild("Frame", new Image { Sprite = Sprites.Get("ui_well"), CatchesPointer = false }).Sized(460, 320).Node;
        Picture(frame, "Image", nameof(CluePopupViewModel.ImageId), 420, 280).Node.CenteredOn(Anchor.Center);
        frame.Add(new ClipPlayer(new PropertyClip("found", 0.6f).Scale((0, 0.6f), (1, 1f, Ease.OutBack)).Rotation((0, -8f), (1, 0f, Ease.OutBack))) { AutoPlay = "found" });
        KeyText(body, "Description", nameof(CluePopupViewModel.ItemDescription), Theme.BodySize).Node.Sized(860, 130);
        PopupParts.BoundText(PopupParts.Button(body, CluePopupViewModel.IntoBookKey, nameof(CluePopupViewModel.CloseCommand), ButtonLook.Leaf, 400),
            nameof(CluePopupViewModel.ButtonText));
        return popup;
    }

    /// <summary>What a finished research pays; a tap anywhere takes it.</summary>
    private static RewardPopupView ResearchReward()
    {
        var popup = Kit.Popup<RewardPopupView>("research_reward", 900, 620, "research_reward/title");
        popup.Node.Add<BindableObject>();
        popup.CloseOnBgClick = true;
        var body = Kit.Column(PopupParts.Body(popup), spacing: 20, top: 60);
        Kit.Text(body, "Caption", "research_reward/caption", Theme.BodySize).Node.Sized(780, 60);
        var row = body.AddChild("Items").Sized(760, 240);
        row.Add(new HorizontalLayout { Spacing = 40 });
        popup.RewardList = row.Add(new BindableLayout { Container = row });
        popup.RewardTemplate = RewardItem;
        var take = Kit.Button(body, "research_reward/take", "research_reward/take", ButtonLook.Leaf, 320);
        take.Node.Add<Kit.ClosesPopup>();
        take.Node.Add<ButtonSoundBehaviour>();
        return popup;
    }

    /// <summary>One reward on a well: its picture, large, over its count or the time that it lasts.</summary>
    private static ShopPackContentView RewardItem()
    {
        var item = new Node("Reward").Sized(220, 240);
        item.Add(new Image { Sprite = Sprites.Get("ui_well"), CatchesPointer = false });
        var icon = item.AddChild("Icon", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Sized(150, 150).Pinned(Anchor.Top, 0, -16).Node;
        var count = Amount(item, "Count");
        var timer = Amount(item, "Timer");
        var switches = item.AddChild("Switches");
        var view = item.Add(new ShopPackContentView
        {
            Icon = icon.Add(new ImageAddressableBindable()),
            Count = count.Add(new TextLabelBindable()),
            TimerText = timer.Add(new TextLabelBindable()),
            Counter = switches.AddChild("Counter").Add(new ObjectActiveBindable { TargetObject = count }),
            Timer = switches.AddChild("Timer").Add(new ObjectActiveBindable { TargetObject = timer }),
        });
        item.Add(new ClipPlayer(new PropertyClip("arrive", 0.5f).Scale((0, 0.4f), (1, 1f, Ease.OutBack))) { AutoPlay = "arrive" });
        return view;
    }

    private static Node Amount(Node item, string name) =>
        item.AddChild(name, new Label { Wrap = false }).Inked(Theme.BodySize).Node.Sized(200, 50).Pinned(Anchor.Bottom, 0, 16);

    /// <summary>Between two places: a notebook page with a hint for the board, which turns by itself, sooner for a tap.</summary>
    private static TransitionPopupView Transition()
    {
        var root = new Node("loc_transition").Sized(1000, 540);
        root.Add(new CanvasGroup());
        var panel = Kit.Panel(root, "Panel", 1000, 540, "loc_transition/title");
        var body = Kit.Column(panel.Find("Body")!, spacing: 12, top: 40);
        Icon(body, "Magnifier", "story_hotspot", 170);
        var hint = body.AddChild("Hint", new Label()).Inked(Theme.BodySize).Node.Sized(880, 130);
        var localizer = hint.Add(new TextLabelLocalizer { Key = "hints/1", FallbackString = "" });
        var tap = Kit.Text(body, "Tap", "loc_transition/tap", Theme.SmallSize);
        tap.Color = Theme.FadedInk;
        tap.Node.Sized(880, Theme.SmallSize * 1.6f);
        root.Add(new Button { TargetGraphic = panel.Get<Image>()!, Tints = Kit.ControlTints with { Pressed = Color.White, Hovered = Color.White } });
        var start = root.Add(new ClipPlayer(
            new PropertyClip(TransitionPopupView.StartState, 3.2f).On("Panel/Body/Magnifier").Rotation((0, -12f), (0.5f, 12f, Ease.InOutSine), (1, -12f, Ease.InOutSine))));
        return root.Add(new TransitionPopupView
        {
            HelperText = localizer,
            HintsAvaialable = HintCount,
            StartAnimator = start,
            Animator = Kit.Entrance(root),
            BgTimingsFromAnimation = true,
        });
    }

    /// <summary>The end of the story; it stays, and comes back at every start.</summary>
    private static ShellPopup EndGame()
    {
        var popup = PopupParts.Popup<ShellPopup>("end_game", 1100, 720, "end_game/title", closeButton: false);
        popup.CloseOnBgClick = false;
        var body = Kit.Column(PopupParts.Body(popup), spacing: 24, top: 50);

        // The two of them in one framed picture, standing on its lower edge.
        var picture = Kit.Well(body, "Picture").Sized(760, 330);
        var portraits = picture.AddChild("Heroes").Sized(700, 300).Pinned(Anchor.Bottom, 0, 6);
        portraits.Add(new HorizontalLayout { Spacing = 60 });
        Icon(portraits, "Wren", "actor_wren_glad", 300);
        Icon(portraits, "Owl", "actor_owl_glad", 300);
        Kit.Text(body, "Thanks", "end_game/text", Theme.BodySize).Node.Sized(960, 190);
        return popup;
    }
}
