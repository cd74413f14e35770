/*
 * Builds the layer on which the world screen's rewards fly, and wires it to the counters and the
 * mini tablet that the caller passes in. Build makes the shared layer, the tap catcher with its
 * spawner, and the service that it returns for reward and chest flights. It then has WonClue add a
 * separate view for a won clue, which the caller gets no reference to, because a binding drives
 * it. Both halves share the layer, the coin counter and the tablet's clip player. Template and
 * Flyer make the hidden nodes that serve as the flying pictures.
 */
using Velmor.Meta.UI;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using Content = Velmor.UI.Content;

namespace Velmor.Prototypes;

/// <summary>
/// The world screen's flights over the display: a won clue and its coins into the mini tablet and the coin counter,
/// the research chest out of the mini tablet, and a research's rewards to their counters. A tap speeds them up.
/// </summary>
internal static class WorldFlights
{
    /// <summary>Canvas points between two reward icons as they set off.</summary>
    private const float RewardSpacing = 200;

    public static FlyingItemsService Build(Node overlay, ClueChainView miniTablet, ClipPlayer tabletAnimator, Node lives, Node coins, Node level)
    {
        var layer = overlay.AddChild("Flights").Stretched();
        // The templates stay active themselves and are hidden only by this inactive parent, so a
        // node added elsewhere would show on the layer.
        var parked = layer.AddChild("Templates");
        parked.Active = false;

        // One stretched node holds both the spawner and the graphic it takes clicks from, so a tap
        // anywhere on the layer can reach it.
        var catcher = layer.AddChild("Flight Taps").Stretched();
        var spawner = catcher.Add(new FlyingItemSpawner { Container = layer, ClickTarget = catcher.Add(new NonDrawingGraphic()) });

        var starts = layer.AddChild("Reward Starts").Stretched();
        var chestTarget = layer.AddChild("Chest Target").Sized(260, 260).CenteredOn(Anchor.Center);
        // The range gives -1, 0 and 1, so the starts stand at -200, 0 and 200 points from the
        // centre, under the names "Start 0" to "Start 2". The shop metadata is read once, here:
        // without a ModelsService instance at this moment it stays null.
        var service = layer.Add(new FlyingItemsService
        {
            Spawner = spawner,
            StartPositions = [.. Enumerable.Range(-1, 3).Select(i => starts.AddChild($"Start {i + 1}").Sized(10, 10).CenteredOn(Anchor.Center, i * RewardSpacing, 0))],
            ShopMetadata = ModelsService.Instance?.shopPackCollection.Metadata,
            MovementCurve = Curve.EaseInOut(),
            ContentTargets =
            {
                [Content.Coins] = new FlyingItemsService.FlyingItemsTarget { Transform = coins, AutoResize = false },
                [Content.Life] = new FlyingItemsService.FlyingItemsTarget { Transform = lives, AutoResize = false },
                [Content.InfinityLives] = new FlyingItemsService.FlyingItemsTarget { Transform = lives, AutoResize = false },
            },
            DefaultContentTarget = new FlyingItemsService.FlyingItemsTarget { Transform = level, AutoResize = false },
            FlyingContentTemplate = Template(parked, "Flying Reward", null, 130),
            TabletAnimator = tabletAnimator,
            ChestTarget = new FlyingItemsService.FlyingItemsTarget { Transform = chestTarget },
            FlyingChestTemplate = Template(parked, "Flying Chest", "story_chest", 180),
            ChestMovementCurve = Curve.EaseInOut(),
            MiniTabletChest = tabletAnimator.Node,
            ChestFlyingDuration = 0.8f,
        });

        WonClue(layer, miniTablet, tabletAnimator, coins);
        return service;
    }

    /// <summary>The won clue with its coins in the middle of the screen, flown home one after the other.</summary>
    private static void WonClue(Node layer, ClueChainView miniTablet, ClipPlayer tabletAnimator, Node coins)
    {
        var holder = layer.AddChild("Won Clue").Stretched();
        // Only the group is switched off. The view sits on the holder, which stays active while
        // the group is hidden.
        var group = holder.AddChild("Reward Group").Sized(360, 220).CenteredOn(Anchor.Center, 0, 40);
        group.Active = false;
        group.Add(new OpacityGroup());
        var glow = group.AddChild("Glow", new Image { Sprite = Sprites.Find("story_glow"), Fit = ImageFit.Contain, CatchesPointer = false }).Sized(420, 420)
            .CenteredOn(Anchor.Center, -40, 0).Node;
        // Find may yield no sprite for the glow; its node is then switched off instead of showing
        // an image without a picture.
        glow.Active = glow.Get<Image>()!.Sprite is not null;
        var item = group.AddChild("Clue", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Sized(180, 180).CenteredOn(Anchor.Center, -60, 0).Node;
        var coinPile = group.AddChild("Coins", new Image { Sprite = Sprites.Find("coin"), Fit = ImageFit.Contain, CatchesPointer = false }).Sized(96, 96)
            .CenteredOn(Anchor.Center, 110, -40).Node;
        // Key times are fractions of the 0.45 seconds: the group overshoots to 1.1 at about 0.32
        // s, settles at 1 by the end, and is opaque from 0.18 s.
        var start = group.Add(new ClipPlayer(new PropertyClip("Start", 0.45f).Scale((0, 0.2f), (0.7f, 1.1f, Ease.OutQuad), (1, 1f, Ease.InOutSine))
            .Alpha((0, 0f), (0.4f, 1f))));

        // ClueTarget is given the method itself, not its result, so the place on the tablet is
        // looked up when the view asks for it.
        var view = holder.Add(new FlyingRewardView
        {
            Image = item.Get<Image>()!,
            Group = group,
            Coins = coinPile,
            Item = item,
            CoinsTarget = coins,
            FlyingCoin = Flyer(layer, "Flying Coin"),
            FlyingItem = Flyer(layer, "Flying Clue"),
            Animation = start,
            TabletAnimation = tabletAnimator,
            ClueTarget = miniTablet.GetFlyingItemTarget,
            Graphic = holder.Add(new NonDrawingGraphic()),
        });
        view.SetBinding(FlyingRewardView.FlyingRewardProperty, nameof(StoryGameViewModel.FlyingReward));
    }

    /// <summary>
    /// A null sprite leaves the image empty, as for the reward template, whose picture depends on
    /// what is won; the chest's is fixed here.
    /// </summary>
    private static FlyingSpriteItem Template(Node parked, string name, string? sprite, float size)
    {
        var node = parked.AddChild(name).Sized(size, size);
        var image = node.AddChild("Image", new Image { Sprite = sprite is null ? null : Sprites.Find(sprite), Fit = ImageFit.Contain, CatchesPointer = false }).Stretched();
        return node.Add(new FlyingSpriteItem
        {
            Image = image,
            Animation = node.Add(new ClipPlayer(new PropertyClip("hide", 0.2f).Scale((0, 1f), (1, 0f, Ease.InQuad)))),
        });
    }

    private static FlyingObjectController Flyer(Node layer, string name)
    {
        var node = layer.AddChild(name).Sized(120, 120);
        // Unlike a template, this node hangs directly on the visible layer, so it has to be
        // inactive itself.
        node.Active = false;
        return node.Add(new FlyingObjectController { Image = node.AddChild("Image", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched() });
    }
}
