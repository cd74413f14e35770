/*
 * Builds the marble views and hands them to a BoardKit. Register is the entry point: it makes the
 * bare element container, then one view per colour, with the chameleon and the random marble built
 * apart because their parts differ. Colours in LevelColors become the View of their kit.Marble
 * entry, while the others are reachable only through kit.Named under their node's name. Building a
 * view also writes its still picture into kit.Stills.MarbleMap, so one call fills both places.
 * SpriteOf and NumberOf turn a colour into picture names, and the obstacles use them too.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>The marbles, and the container that every element stands in.</summary>
public static class MarblePrototypes
{
    /// <summary>
    /// Path from a view's root to its picture. Looks.View supplies the Scale node and the fill
    /// callback adds the part, so the child has to be called "Body" or the clips below lose their
    /// target.
    /// </summary>
    private const string Body = "Scale/Body";

    // The badge sits on the marble's lower right, clear of the face, and grows with the marble.
    private static readonly Vector2 BadgePlace = new(0.3f, -0.32f);

    /// <summary>
    /// Together with OtherColors this covers Marble1 to Marble10 and the coin, each colour once.
    /// The list that a colour is in decides whether its view lands in kit.Marble or in kit.Named.
    /// </summary>
    private static readonly M3Color[] LevelColors =
        [M3Color.Marble3, M3Color.Marble4, M3Color.Marble5, M3Color.Marble7, M3Color.Marble9, M3Color.Marble10];

    private static readonly M3Color[] OtherColors =
        [M3Color.Marble1, M3Color.Marble2, M3Color.Marble6, M3Color.Marble8, M3Color.Coin];

    /// <summary>
    /// Eleven state names: five plain ones, then two sides times three ends. For "left" the ends
    /// give the side bounce name followed by "-left", "-left-bounce-0" and "-left-bounce-1". Each
    /// layer of the chameleon appends its own suffix to them.
    /// </summary>
    private static readonly string[] ChameleonStates =
    [
        M3ChameleonView.IdleName, M3ChameleonView.IdleToSelectName, M3ChameleonView.SelectedName,
        M3ChameleonView.SelectToIdleName, M3ChameleonView.FallName,
        .. new[] { "left", "right" }.SelectMany(side => new[] { "", "-bounce-0", "-bounce-1" }
            .Select(end => $"{M3ChameleonView.SideBounceName}-{side}{end}")),
    ];

    public static void Register(BoardKit kit)
    {
        kit.Elements.ElementView = Container();
        // Passes the method itself, so each call of it builds a separate container, apart from the
        // one stored in ElementView.
        kit.Named(nameof(M3ElementView), Container);

        foreach (var color in LevelColors)
        {
            kit.Marble(color).View = Marble(kit, color);
        }

        foreach (var color in OtherColors)
        {
            var marble = Marble(kit, color);
            // The marble is built before this line, so its still is registered whether or not the
            // factory is ever called. The variable belongs to one pass of the loop, so each lambda
            // returns its own colour's view, and the same instance on every call.
            kit.Named(marble.Node.Name, () => marble);
        }

        var chameleon = Chameleon(kit);
        kit.Named(chameleon.Node.Name, () => chameleon);

        var random = RandomMarble(kit);
        kit.Named(random.Node.Name, () => random);
    }

    /// <summary>The picture of a marble of this colour.</summary>
    public static string SpriteOf(M3Color color) => color switch
    {
        M3Color.Coin => "marble_coin",
        M3Color.Chameleon => "marble_chameleon",
        M3Color.Random => "marble_random",
        _ => $"marble_{NumberOf(color)}",
    };

    /// <summary>1 for Marble1: the number in the names of the pictures.</summary>
    public static int NumberOf(M3Color color) => color - M3Color.Marble1 + 1;

    /// <summary>
    /// The glow hangs under Push, not under the root, so it moves with whatever shifts PushTrans.
    /// It starts inactive, and the view keeps the renderer in hintGlow.
    /// </summary>
    private static M3ElementView Container()
    {
        var root = new Node(nameof(M3ElementView));
        var push = root.AddChild("Push");

        // On the board's layer, above its cells and under every piece, so that it lights the cell round the piece.
        var glow = push.AddArt("Hint Glow", "hint_glow", short.MaxValue);
        glow.SortingLayer = "Board";
        glow.Node.Active = false;
        return root.Add(new M3ElementView { PushTrans = push, hintGlow = glow });
    }

    /// <summary>
    /// One sprite serves both the still and the live body, so the two can't drift apart.
    /// </summary>
    private static M3GenericMarbleView Marble(BoardKit kit, M3Color color)
    {
        var sprite = Looks.Art(SpriteOf(color));
        kit.Stills.MarbleMap[color] = new() { Sprite = sprite };
        var view = Looks.View("Marble" + M3DataHelper.ColorSuffix(color), parts =>
        {
            var marble = Skin(color);
            marble.Marble = parts.AddChild("Body", new SpriteRenderer { Sprite = sprite });
            marble.BonusIcon = Badge(parts);
            return marble;
        });
        // The animator goes on the view's root, which exists only once Looks.View has returned,
        // and the clip paths start from there. The clips also meet at their ends: the press ends
        // at 1.14, the held loop starts and ends at 1.14, and the release starts from 1.14, so the
        // scale doesn't jump between states.
        view.Animator = view.Node.Add(Clips());
        return view;
    }

    /// <summary>The bonus that the marble's group would leave, in the tap mode.</summary>
    private static BonusIconController Badge(Node parts)
    {
        // The badge is a sibling of Body under the scale container. It follows the scale of that
        // container, while clips that target Scale/Body leave it alone.
        var badge = parts.AddChild("Bonus Icon");
        badge.LocalPosition = BadgePlace;
        badge.LocalScale = new Vector2(1.3f);
        var icon = new BonusIconController
        {
            BonusBack = badge.AddArt("Back", "bonus_badge"),
            BonusIcon = badge.AddArt("Icon", "bonus_badge_kite"),
            BonusIcon2 = badge.AddArt("Old Icon", "bonus_badge_kite"),
            KiteSprite = Looks.Art("bonus_badge_kite"),
            LineSprite = Looks.Art("bonus_badge_line"),
            LineVerticalSprite = Looks.Art("bonus_badge_line_vertical"),
            BombSprite = Looks.Art("bonus_badge_bomb"),
            LightningSprite = Looks.Art("bonus_badge_lightning"),
        };
        icon.SetSortOrder(0);
        return badge.Add(icon);
    }

    /// <summary>
    /// Marble1 has no case of its own and takes the generic view, as would any colour added without
    /// one here.
    /// </summary>
    private static M3GenericMarbleView Skin(M3Color color) => color switch
    {
        M3Color.Marble2 => new M3PigView(),
        M3Color.Marble3 => new M3RedBirdView(),
        M3Color.Marble4 => new M3MouseView(),
        M3Color.Marble5 => new M3OwlView(),
        M3Color.Marble6 => new M3CatView(),
        M3Color.Marble7 => new M3ChickenView(),
        M3Color.Marble8 => new M3RabbitView(),
        M3Color.Marble9 => new M3FrogView(),
        M3Color.Marble10 => new M3FoxView(),
        M3Color.Coin => new M3CoinView { haveEmotions = false },
        _ => new M3GenericMarbleView(),
    };

    // The animal of each colour is the one that the molds name: Marble3 is the red bird, Marble10 the fox.
    // A marble bows as it is picked up, bobs while it is held and bursts when it is matched.
    private static MarbleAnimator Clips() => new()
    {
        ShowClip = Looks.Appear(MarbleAnimator.ShowState, Body),
        Idle = Looks.Breathe(MarbleAnimator.IdleState, Body, 0.02f, 2.4f),
        IdleToSelected = Looks.Press(MarbleAnimator.IdleToSelectedState, Body, 1, 1.14f),
        Selected = new PropertyClip(MarbleAnimator.SelectedState, 0.8f).On(Body)
            .Scale(1.14f, (0.5f, 1.2f, Ease.InOutSine), (1, 1.14f, Ease.InOutSine)).Looped(),
        SelectedToIdle = Looks.Press(MarbleAnimator.SelectedToIdleState, Body, 1.14f, 1),
        Static = new PropertyClip(MarbleAnimator.StaticState, 0.1f).On(Body).Scale(1, 1),
        SkewRight = new PropertyClip(MarbleAnimator.SkewRightState, 0.2f).On(Body).Rotation(0, (0.5f, -8), (1, 0)),
        SkewLeft = new PropertyClip(MarbleAnimator.SkewLeftState, 0.2f).On(Body).Rotation(0, (0.5f, 8), (1, 0)),
        DestroyClip = Looks.Pop(MarbleAnimator.DestroyState, Body),
    };

    /// <summary>
    /// Stacks seven animated layers and a still one, ordered 0 to 7 from back to front. There is no
    /// MarbleAnimator here: each layer carries its own FrameAnimator.
    /// </summary>
    private static M3ChameleonView Chameleon(BoardKit kit)
    {
        kit.Stills.MarbleMap[M3Color.Chameleon] = new() { Sprite = Looks.Art(SpriteOf(M3Color.Chameleon)) };
        return Looks.View("Marble" + M3DataHelper.ColorSuffix(M3Color.Chameleon), parts =>
        {
            (SpriteRenderer, FrameAnimator) Layer(string suffix, int order)
            {
                var sprite = parts.AddArt(suffix, "chameleon" + suffix, order);
                // Each state is a clip of one frame, the layer's own picture, so a change of state
                // keeps the same image. The suffix ends the clip's name as well: the idle state of
                // the first layer is the idle name plus "_osnova".
                var clips = ChameleonStates.Select(state => new FrameClip(state + suffix, 10, "chameleon" + suffix));
                return (sprite, sprite.Node.Add(new FrameAnimator([.. clips])));
            }

            var view = new M3ChameleonView();
            (view.osnova, view.osnovaAnim) = Layer("_osnova", 0);
            (view.colorLayer1, view.colorLayer1Anim) = Layer("_color-1", 1);
            (view.colorLayer2, view.colorLayer2Anim) = Layer("_color-2", 2);
            (view.colorLayer3, view.colorLayer3Anim) = Layer("_color-3", 3);
            (view.colorLayer4, view.colorLayer4Anim) = Layer("_color-4", 4);
            (view.detali, view.detaliAnim) = Layer("_detali", 5);
            (view.svet, view.svetAnim) = Layer("_svet", 6);
            view.darklight = parts.AddArt("_darklight", "chameleon_darklight", 7);
            return view;
        });
    }

    /// <summary>
    /// Has a body and a still from one sprite, and no animator.
    /// </summary>
    private static M3MarbleRandomView RandomMarble(BoardKit kit)
    {
        var sprite = Looks.Art(SpriteOf(M3Color.Random));
        kit.Stills.MarbleMap[M3Color.Random] = new() { Sprite = sprite };
        return Looks.View(
            "Marble" + M3DataHelper.ColorSuffix(M3Color.Random),
            parts => new M3MarbleRandomView { body = parts.AddChild("Body", new SpriteRenderer { Sprite = sprite }) });
    }
}
