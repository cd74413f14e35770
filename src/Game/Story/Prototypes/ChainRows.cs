using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using static Velmor.Prototypes.StoryParts;

namespace Velmor.Prototypes;

/// <summary>
/// A clue chain as the case book draws it: five framed slots for the clues in the order won, and at the end the
/// research, locked, ready, counting down or found.
/// </summary>
internal static class ChainRows
{
    public const float SlotSize = 120;

    /// <summary>The height of the line that names a row's places above its slots.</summary>
    public const float TitleHeight = 40;

    /// <param name="titled">Names the chain's places above its slots, as the case book does, where rows stand one under another.</param>
    public static ClueChainView Row(Node parent, string name, float slotSize = SlotSize, bool titled = false)
    {
        var width = (slotSize + 14) * 6 + 40;
        var height = slotSize + 30;
        var row = parent.AddChild(name).Sized(width, titled ? height + TitleHeight : height);
        var view = row.Add(new ClueChainView());
        var slots = titled ? row.AddChild("Slots").Sized(width, height).Pinned(Anchor.Bottom, 0, 0) : row;
        if (titled)
        {
            var title = row.AddChild("Title", new Label { Wrap = false, Align = TextAlign.Left }).Inked(Theme.SmallSize).Node
                .Sized(width, TitleHeight).Pinned(Anchor.Top, 0, 0);
            title.Get<Label>()!.Color = Theme.Wine;
            title.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, nameof(TabletClueChainViewModel.Title));
        }

        var clues = slots.AddChild("Clues").Sized((slotSize + 14) * 5, slotSize).Pinned(Anchor.Left, 0, 0);
        clues.Add(new HorizontalLayout { Spacing = 14 });
        clues.Add(new BindableLayout { Container = clues, ItemTemplate = new NamedTemplate("Slot", () => Slot(slotSize)) })
            .SetBinding(BindableLayout.ItemsSourceProperty, nameof(TabletClueChainViewModel.Clues));
        view.Clues = clues;

        var research = slots.AddChild("Research").Sized(slotSize + 20, slotSize + 20).Pinned(Anchor.Right, 0, 0);
        research.Add(new Image { Sprite = Sprites.Get("story_slot"), CatchesPointer = false });
        view.ResearchObject = research;
        var locked = Icon(research, "Locked", "story_lock", slotSize * 0.7f).Node;
        var ready = research.AddChild("Ready").Stretched();
        var readyButton = ready.Add(new Button { TargetGraphic = ready.Add(new Image { Sprite = Sprites.Get("shell_selected"), Fit = ImageFit.Contain }), Tints = Kit.ControlTints });
        Icon(ready, "Magnifier", "story_hotspot", slotSize * 0.8f);
        ready.Add(new ClipPlayer(new PropertyClip("pulse", 1.2f).Scale(1, 1.1f, 1).Looped()) { AutoPlay = "pulse" });
        var counter = research.AddChild("Counter").Stretched();
        var counterButton = counter.Add(new Button { TargetGraphic = counter.Add(new Image { Sprite = Sprites.Get("shell_round"), Fit = ImageFit.Contain }), Tints = Kit.ControlTints });
        // Inside the round face, light on its teal, on two lines where the words are long.
        var left = Value(counter, "Left", nameof(TabletClueChainViewModel.ResearchCluesLeft), Theme.SmallSize, "tablet/research_left");
        left.Wrap = true;
        left.Color = Theme.Parchment;
        left.Node.Stretched(new Edges(20, 20, 20, 20));
        var item = research.AddChild("Item").Stretched();
        item.Add(new BindableObject()).SetBinding(BindableObject.BindingContextProperty, nameof(TabletClueChainViewModel.ResearchItem));
        SlotFace(item, slotSize);
        view.ClueView = item.Get<BindableObject>()!;

        view.LockedObject = Display(row, locked, view);
        view.ResearchReadyObject = Display(row, ready, view);
        view.ItemObject = Display(row, item, view);
        Switch(row, counter, nameof(TabletClueChainViewModel.ShowResearchCounter));

        view.ResearchButtons = [Command(readyButton, nameof(TabletClueChainViewModel.ResearchClickCommand), selfParameter: false),
            Command(counterButton, nameof(TabletClueChainViewModel.ResearchClickCommand), selfParameter: false)];
        research.Add(new ClipPlayer(
            new PropertyClip(TabletClueChainViewModel.CollectedState, 0.6f).Scale((0, 1f), (0.4f, 1.3f, Ease.OutQuad), (1, 1f, Ease.InOutSine)),
            new PropertyClip(TabletClueChainViewModel.UnlockState, 1.2f).Scale((0, 1f), (0.25f, 1.25f, Ease.OutQuad), (0.5f, 1f, Ease.InOutSine), (0.75f, 1.12f, Ease.OutQuad), (1, 1f, Ease.InOutSine))));
        view.ResearchItemAnimator = Animation(research, nameof(TabletClueChainViewModel.ResearchItemState));

        // "unlock" calls the player to a research that can begin.
        view.ChainAnimator = Animation(research, nameof(TabletClueChainViewModel.ChainState));
        // A titled row has room above it for the gift to ride high on the corner; the world screen's tray has only its
        // frame there, so its gift sits lower and smaller, inside the frame.
        view.GiftAnimator = titled ? Gift(research, slotSize * 0.62f, 0.05f, 0.05f) : Gift(research, slotSize * 0.5f, 0.12f, 0.36f);
        return view;
    }

    /// <summary>The chain's gift on the research's corner: a strongbox, shut until the research has paid out.</summary>
    /// <param name="inX">How far in from the corner the gift's centre lies, in shares of its size; likewise <paramref name="inY"/>.</param>
    private static ClipAnimationBindable Gift(Node research, float size, float inX, float inY)
    {
        var gift = research.AddChild("Gift").Sized(size, size).CenteredOn(Anchor.TopRight, -size * inX, -size * inY);
        gift.Add(new Image { Sprite = Sprites.Get("story_chest_closed"), Fit = ImageFit.Contain, CatchesPointer = false });
        gift.Add(new ClipPlayer(
            new PropertyClip(TabletClueChainViewModel.ClosedState, 0.3f).Sprite((0, "story_chest_closed")).Scale((0, 0.6f), (1, 1f, Ease.OutBack)),
            new PropertyClip(TabletClueChainViewModel.OpenedState, 0.7f)
                .Sprite((0, "story_chest_closed"), (0.35f, "story_chest_open"))
                .Rotation((0, 0f), (0.1f, -10f), (0.2f, 10f), (0.3f, 0f, Ease.OutQuad))
                .Scale((0, 1f), (0.35f, 0.85f, Ease.InQuad), (0.6f, 1.2f, Ease.OutQuad), (1, 1f, Ease.InOutSine))));
        return Animation(gift, nameof(TabletClueChainViewModel.GiftState));
    }

    /// <summary>One of the research displays; it is its own parameter, so that one converter tells them apart.</summary>
    private static ObjectActiveBindable Display(Node row, Node target, ClueChainView view)
    {
        var display = row.AddChild($"{target.Name} Switch").Add(new ObjectActiveBindable { TargetObject = target });
        display.SetBinding(ObjectActiveBindable.IsActiveProperty, new Binding(nameof(TabletClueChainViewModel.ResearchState), converter: view, converterParameter: display));
        return display;
    }

    /// <summary>A clue of the row: its small picture in a frame, or a question mark until it is won.</summary>
    private static Node Slot(float size)
    {
        var slot = new Node("Clue").Sized(size, size);
        slot.Add<BindableObject>();
        SlotFace(slot, size);
        var unknown = slot.AddChild("Unknown", new Label { Text = "?", Wrap = false }).Inked(size * 0.5f).Node.Stretched();
        unknown.Get<Label>()!.Color = Theme.FadedInk;
        Switch(slot, unknown, nameof(TabletClueViewModel.IsCollected), InvertBooleanConverter.Instance);
        slot.Add(new ClipPlayer(new PropertyClip(TabletClueViewModel.AcquiredState, 0.5f).Scale((0, 1.4f), (1, 1f, Ease.OutBack))));
        Animation(slot, nameof(TabletClueViewModel.State));
        return slot;
    }

    private static void SlotFace(Node slot, float size)
    {
        var frame = slot.Add(new Image { Sprite = Sprites.Get("story_slot") });
        var button = slot.Add(new Button { TargetGraphic = frame, Tints = Kit.ControlTints });
        Command(button, nameof(TabletClueViewModel.ClickCommand));
        var picture = Picture(slot, "Picture", nameof(TabletClueViewModel.ImageId), size - 18, size - 18);
        Switch(slot, picture.Node, nameof(TabletClueViewModel.IsCollected));
    }

    /// <summary>Names its items "Slot 0", "Slot 1" and so on, in the order made.</summary>
    private sealed class NamedTemplate(string baseName, Func<Node> factory) : ItemTemplate(factory)
    {
        private int index;

        public override Node Create()
        {
            var node = base.Create();
            node.Name = $"{baseName} {index++}";
            return node;
        }
    }
}
