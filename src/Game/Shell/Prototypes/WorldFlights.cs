using Brimo.UI.HUD;
using Velmor.Meta.UI;
using Velmor.Meta.Views;

namespace Velmor;

/// <summary>
/// Builds the world screen's flights over a layer of its canvas: the research rewards and chest, which a tap speeds
/// up and a second lands, and the won clue's reward sequence.
/// </summary>
public static class WorldFlights
{
    /// <summary>Sizes in canvas units.</summary>
    private const float RewardIconSize = 130;
    private const float ChestSize = 180;
    private const float GroupPieceSize = 120;

    /// <summary>Horizontal canvas distance between the start points of the reward icons.</summary>
    private const float RewardSpacing = 200;

    private const int RewardStarts = 3;

    /// <param name="layer">A stretched node of the canvas above the display's counters.</param>
    /// <param name="coins">The display's coin counter, where coin rewards and a won level's coins fly.</param>
    /// <param name="lives">The display's lives counter, where life rewards fly.</param>
    /// <param name="level">The display's level counter, where every other reward flies.</param>
    /// <param name="miniTablet">The chest leaves from it.</param>
    /// <param name="clueSlot">Screen point of the next clue's slot in the mini tablet.</param>
    public static (FlyingItemsService Items, FlyingRewardView Reward) Build(
        Node layer, Node coins, Node lives, Node level, Node miniTablet, Func<Vector2> clueSlot)
    {
        var spawnerNode = layer.AddChild("Flying Items").Stretched();
        var catcher = spawnerNode.Add(new NonDrawingGraphic());
        var spawner = spawnerNode.Add(new FlyingItemSpawner { Container = spawnerNode, ClickTarget = catcher });
        var parked = layer.AddChild("Templates");
        parked.Active = false;

        var starts = new List<Node>();
        for (var i = 0; i < RewardStarts; i++)
        {
            starts.Add(layer.AddChild($"Reward Start {i}").Sized(10, 10).CenteredOn(Anchor.Center, (i - ((RewardStarts - 1) / 2f)) * RewardSpacing, 0));
        }

        var items = layer.Add(new FlyingItemsService
        {
            Spawner = spawner,
            StartPositions = starts,
            MovementCurve = Curve.Smooth((0, 0), (1, 1)),
            DefaultContentTarget = Target(level),
            ContentTargets =
            {
                [Velmor.UI.Content.Coins] = Target(coins),
                [Velmor.UI.Content.Life] = Target(lives),
                [Velmor.UI.Content.InfinityLives] = Target(lives),
            },
            FlyingContentTemplate = Template(parked, "Flying Reward", RewardIconSize, null),
            FlyingChestTemplate = Template(parked, "Flying Chest", ChestSize, "story_chest"),
            ChestTarget = new FlyingItemsService.FlyingItemsTarget { Transform = layer.AddChild("Chest Target").Sized(ChestSize * 1.4f, ChestSize * 1.4f), AutoResize = true },
            ChestMovementCurve = Curve.Smooth((0, 0), (1, 1)),
            MiniTabletChest = miniTablet,
        });

        var group = layer.AddChild("Reward Group").Sized(GroupPieceSize * 2.5f, GroupPieceSize).CenteredOn(Anchor.Center);
        group.Active = false;
        var groupAnimation = group.Add(new ClipPlayer(new PropertyClip("Start", 0.35f).Scale((0, 0.2f), (0.7f, 1.1f), (1, 1f))));
        var coinsStart = group.AddChild("Coins", new Image { Sprite = Sprites.Find("coin"), Fit = ImageFit.Contain, CatchesPointer = false })
            .Sized(GroupPieceSize, GroupPieceSize).CenteredOn(Anchor.Center, -GroupPieceSize * 0.6f, 0).Node;
        var itemImage = group.AddChild("Item", new Image { Fit = ImageFit.Contain, CatchesPointer = false })
            .Sized(GroupPieceSize, GroupPieceSize).CenteredOn(Anchor.Center, GroupPieceSize * 0.6f, 0);

        var rewardNode = layer.AddChild("Won Reward").Stretched();
        var reward = rewardNode.Add(new FlyingRewardView
        {
            Image = itemImage,
            Group = group,
            Coins = coinsStart,
            Item = itemImage.Node,
            CoinsTarget = coins,
            FlyingCoin = Flyer(layer, "Flying Coin"),
            FlyingItem = Flyer(layer, "Flying Clue"),
            Animation = groupAnimation,
            ClueTarget = clueSlot,
            Graphic = rewardNode.Add(new NonDrawingGraphic { CatchesPointer = false }),
        });
        return (items, reward);
    }

    /// <summary>Makes the display's parts answer to requests to show and hide them.</summary>
    public static HUDController RegisterHud(Node root, params (HUDElementType Type, Node Node)[] parts)
    {
        var controller = root.GetOrAdd<HUDController>();
        foreach (var (type, node) in parts)
        {
            controller.Register(type, node);
        }

        return controller;
    }

    private static FlyingItemsService.FlyingItemsTarget Target(Node node) =>
        new() { Transform = node, AutoResize = false, TargetAnimator = node.Get<ClipPlayer>() };

    private static FlyingSpriteItem Template(Node parked, string name, float size, string? sprite)
    {
        var node = parked.AddChild(name).Sized(size, size);
        var image = node.AddChild("Image", new Image { Sprite = sprite is null ? null : Sprites.Find(sprite), Fit = ImageFit.Contain, CatchesPointer = false }).Stretched();
        var animation = node.Add(new ClipPlayer(
            new PropertyClip("show", 0.2f).Scale((0, 0.3f), (1, 1f)),
            new PropertyClip("hide", 0.2f).Scale((0, 1f), (1, 0f))));
        return node.Add(new FlyingSpriteItem { Image = image, Animation = animation });
    }

    private static FlyingObjectController Flyer(Node layer, string name)
    {
        var node = layer.AddChild(name).Sized(GroupPieceSize, GroupPieceSize);
        node.Active = false;
        return node.Add(new FlyingObjectController
        {
            Image = node.AddChild("Image", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(),
            DoNotConvertToScreenSpace = true,
        });
    }
}
