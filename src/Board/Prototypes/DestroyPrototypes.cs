namespace Quillbrook.Board.Prototypes;

/// <summary>What is left for a moment when something is hit or destroyed.</summary>
public static class DestroyPrototypes
{
    /// <summary>Frames a second of a burst.</summary>
    private const float BurstFps = 24;

    // A destroy view in a set silences its kind's sound, so the kinds that have one go by name instead.
    private static readonly (M3ElementKind Kind, string Material)[] ObstaclesInSet =
    [
        (M3ElementKind.Cherry, "leaves"), (M3ElementKind.Souvenir, "gold"), (M3ElementKind.BigSouvenir, "planks"),
        (M3ElementKind.BigSouvenirFiller, "planks"), (M3ElementKind.IceBomb, "icicles"), (M3ElementKind.Trash, "paper"),
        (M3ElementKind.ImmortalBush, "leaves"), (M3ElementKind.Heart, "jelly"), (M3ElementKind.HeartPair, "jelly"),
        (M3ElementKind.Cupcake, "cake"), (M3ElementKind.Mold, "mold"), (M3ElementKind.MatchAround, "gold"),
        (M3ElementKind.MatchAroundWhole, "gold"), (M3ElementKind.MatchAroundWholeFiller, "gold"),
        (M3ElementKind.ColorizedBlocker, "rubble"),
    ];

    public static void Register(BoardKit kit)
    {
        RegisterNamed(kit);

        foreach (var marble in kit.Elements.MarbleSet!.Marbles)
        {
            marble.DestroyView = MarbleBurst();
        }

        var sparkle = Burst("Bonus Burst", "sparkle", "pop");
        foreach (var (kind, bonus) in kit.Elements.BonusSet!.Bonuses)
        {
            bonus.DestroyView = M3DataHelper.KindIsEvoBomb(kind) ? Bomb(kind) : sparkle;
        }

        foreach (var (kind, material) in ObstaclesInSet)
        {
            kit.Obstacle(kind).DestroyView = Burst($"{kind} Burst", material, "pop");
        }

        kit.Cover(M3ElementBlockerKind.Chain).DestroyView = Burst("Chain Burst", "rubble", "shards");
        kit.Cover(M3ElementBlockerKind.Vine).DestroyView = Burst("Vine Burst", "leaves", "shards");
        kit.Cover(M3ElementBlockerKind.Ice).DestroyView = Burst("Ice Burst", "icicles", "shards");
        kit.Cover(M3ElementBlockerKind.Jelly).DestroyView = Burst("Jelly Burst", "jelly", "pop");
        kit.Cover(M3ElementBlockerKind.Gold).DestroyView = Burst("Gold Burst", "gold", "sparkle");
        kit.Cover(M3ElementBlockerKind.Turn).DestroyView = Burst("Turn Burst", "sparkle", "pop");
        kit.CellBlocker(M3CellDynamicBlockerKind.Mist).DestroyView = Burst("Mist Burst", "snowflakes", "pop");
    }

    /// <summary>The six frames of a burst of one material.</summary>
    private static FrameClip Frames(string material, string name = Plain.Show) =>
        new(name, BurstFps, [.. Enumerable.Range(1, 6).Select(n => $"fx_{material}_{n}")]);

    private static FrameAnimator Layer(Node root, string name, string material, int order, params string[] aliases)
    {
        var sprite = root.AddArt(name, $"fx_{material}_1", order);
        sprite.Node.Active = false;
        FrameClip[] clips = [Frames(material), .. aliases.Select(alias => Frames(material, alias))];
        return sprite.Node.Add(new FrameAnimator(clips));
    }

    private static M3MarbleDestroyView MarbleBurst()
    {
        var root = new Node("Marble Burst");
        var view = root.Add(new M3MarbleDestroyView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            anim0 = Layer(root, "Ring", "pop", 0),
            anim1 = Layer(root, "Shards", "shards", 1),
            anim2 = Layer(root, "Sparks", "sparkle", 2),
        });
        (view.layer0, view.layer1, view.layer2) = (view.anim0.Renderer, view.anim1.Renderer, view.anim2.Renderer);
        return view;
    }

    /// <summary>Two layers of debris that fly apart together.</summary>
    private static M3DestroyView Burst(string name, string material, string flash)
    {
        var root = new Node(name);
        return root.Add(new Debris
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            Layers = [Layer(root, "Flash", flash, 0), Layer(root, "Pieces", material, 1)],
        });
    }

    private static M3DestroyView Bomb(M3ElementKind kind)
    {
        var root = new Node($"{kind} Explosion");
        EvoBombDestroyView view = kind switch
        {
            M3ElementKind.EvoBomb3 => new M3EvoBomb3DestroyView(),
            M3ElementKind.EvoBomb4 => new M3EvoBomb4DestroyView(),
            _ => new M3EvoBomb2DestroyView(),
        };
        view.sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" });
        view.blowMultAnim = Layer(root, "Smoke", "rubble", 0);
        view.blowAddAnim = Layer(root, "Flash", "sparkle", 1);
        view.SoundName = $"evobomb_{Math.Max(2, kind - M3ElementKind.EvoBomb2 + 2)}_destroy";
        root.Add(view);
        return view;
    }

    private static void RegisterNamed(BoardKit kit)
    {
        var names = kit.Names;
        kit.Named(names.GroupDestroy, () => new Node(names.GroupDestroy).Add(new M3GroupDestroyView()));
        kit.Named(TovariMatchVisualizer.MarbleDestroyViewName, MarbleBurst);

        (string Name, string Material)[] named =
        [
            (names.BoxZeroLivesDestroy, "planks"), (names.BoxOneLiveDestroy, "planks"),
            (names.BoxTwoLivesDestroy, "planks"), (names.BoxThreeLivesDestroy, "planks"),
            (names.FireworksDestroy, "rockets"),
            (names.IceDestroy, "icicles"), (names.JellyDestroy, "jelly"), (names.HoneyPotDestroy, "honey"),
            (names.HoneyPotCapDestroy, "honey"), (names.Snow1Destroy, "snowflakes"), (names.Snow2Destroy, "snowflakes"),
            (names.HoneyDestroy, "honey"), (names.SlimeDestroy, "slime"), (names.BushDestroy, "leaves"),
        ];
        foreach (var (name, material) in named)
        {
            kit.Named(name, () => Burst(name, material, "pop"));
        }

        kit.Named(names.GraniteADestroy, () => Granite(names.GraniteADestroy));
        kit.Named(names.GraniteBDestroy, () => Burst(names.GraniteBDestroy, "rubble", "pop"));
        kit.Named(names.GroundDestroy, Ground);
        kit.Named(names.FireworksDamage, () => Smoke(names.FireworksDamage));
        kit.Named(names.RocketExplosion, () => Explosion(names.RocketExplosion));
    }

    private static M3GraniteADestroyView Granite(string name)
    {
        var root = new Node(name);
        return root.Add(new M3GraniteADestroyView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            bodyAnim = Layer(root, "Rubble", "rubble", 0),
        });
    }

    private static M3FireworksDamageView Smoke(string name)
    {
        var root = new Node(name);
        return root.Add(new M3FireworksDamageView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            smokeAnim = Layer(root, "Smoke", "rockets", 0),
        });
    }

    private static RocketExplosion Explosion(string name)
    {
        var root = new Node(name);
        var back = root.AddArt("Backdrop", "fx_glow");
        (back.Color, back.Node.LocalScale, back.Node.Active) = (Color.Black, new Vector2(2.5f), false);
        return root.Add(new RocketExplosion
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            blowAnim = Layer(root, "Blow", "sparkle", 1),
            blowAddAnim = Layer(root, "Flash", "pop", 0),
            darkBack = back,
        });
    }

    private static M3GroundDestroyView Ground()
    {
        var root = new Node("Ground Destroy");
        var body = Layer(root, "Clods", "clods", 0, [.. Enumerable.Range(1, 3).Select(lives => $"ground-{lives}_destroy")]);

        return root.Add(new M3GroundDestroyView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            bodyAnim = body,
            dustAnim = Layer(root, "Dust", "pop", 1),
        });
    }

    /// <summary>Layers of frames that all start together; it ends when the last one does.</summary>
    private sealed class Debris : FrameDestroyView
    {
        public FrameAnimator[] Layers = [];

        protected override FrameAnimator[] Parts => Layers;

        public override void SetTintColor(M3Color color, Color tint) => Layers[0].Renderer.Color = tint;
    }
}
