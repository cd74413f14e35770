/*
 * Builds the short-lived views shown when something on the board is hit or destroyed, and hands
 * them to the kit in two ways. Marbles, bonuses, listed obstacles, covers and mist get a finished
 * view set on their entry, while RegisterNamed passes factories under a name that build a view
 * when called. Nearly all of them are stacks of six-frame layers made by Layer, on a root with a
 * sorting group in the "Destroy" layer; the lightning, confetti, cherry and honey pot cap views
 * use clips, particles or still art instead.
 */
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

    /// <summary>
    /// The marble and bonus sets must be on the kit, with their entries, before this runs: it only
    /// fills in DestroyView on the entries it finds, and a missing set throws here.
    /// </summary>
    public static void Register(BoardKit kit)
    {
        RegisterNamed(kit);

        foreach (var marble in kit.Elements.MarbleSet!.Marbles)
        {
            // Each marble gets a view of its own, unlike the sparkle below, which several bonuses
            // may share.
            marble.DestroyView = MarbleBurst();
        }

        var sparkle = Burst("Bonus Burst", "sparkle", "pop");
        foreach (var (kind, bonus) in kit.Elements.BonusSet!.Bonuses)
        {
            // The arms are tried from the top, so the evo bomb test decides first and the named
            // kinds are compared only when it fails. Any bonus that matches nothing gets the one
            // shared sparkle burst.
            bonus.DestroyView = kind switch
            {
                _ when M3DataHelper.KindIsEvoBomb(kind) => Bomb(kind),
                M3ElementKind.Lightning => SpentLightning(),
                M3ElementKind.Kite => Confetti("Kite Confetti", new Color(0.95f, 0.48f, 0.57f)),
                M3ElementKind.Spring => Confetti("Spring Confetti", new Color(1, 0.85f, 0.45f)),
                _ => sparkle,
            };
        }

        foreach (var (kind, material) in ObstaclesInSet)
        {
            // Souvenir and Cherry have views of their own shape. The rest become a two-layer burst
            // of the material listed beside the kind, so Trash gives a "Trash Burst" of paper over
            // a pop.
            kit.Obstacle(kind).DestroyView = kind switch
            {
                M3ElementKind.Souvenir => Souvenir(),
                M3ElementKind.Cherry => Cherries(),
                _ => Burst($"{kind} Burst", material, "pop"),
            };
        }

        // A hit that takes no life knocks off a little of what the obstacle is made of.
        var chip = Chips("Granite Chips", "rubble");
        // Both granites hold the same chip view, so a change to it shows on both.
        kit.Obstacle(M3ElementKind.Granite).PseudoDamage = chip;
        kit.Obstacle(M3ElementKind.StaticGranite).PseudoDamage = chip;
        kit.Obstacle(M3ElementKind.ImmortalBush).PseudoDamage = Chips("Immortal Bush Leaves", "leaves");

        // Each cover breaks into pieces of its own material. The last argument is the flash behind
        // them, which is also the layer that takes a tint.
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

    /// <summary>
    /// Adds a sprite on the first frame of the material and an animator that plays all six. Six
    /// frames at 24 a second last a quarter of a second. The node starts inactive, so the still
    /// first frame does not show before the animation is wanted. Each alias adds a clip with the
    /// same frames under another name, for a view that asks for its animation by a name other than
    /// Plain.Show.
    /// </summary>
    private static FrameAnimator Layer(Node root, string name, string material, int order, params string[] aliases)
    {
        var sprite = root.AddArt(name, $"fx_{material}_1", order);
        sprite.Node.Active = false;
        FrameClip[] clips = [Frames(material), .. aliases.Select(alias => Frames(material, alias))];
        return sprite.Node.Add(new FrameAnimator(clips));
    }

    /// <summary>
    /// Three layers stacked ring, shards, sparks. The view holds the animators and their renderers
    /// separately, so the renderers are copied from the animators once those exist; layer0 must
    /// stay the renderer of anim0, and so on.
    /// </summary>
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
        // The flash has to come first in Layers, because Debris tints the first layer only: a tint
        // then colours the flash and leaves the pieces in the colour of their material.
        return root.Add(new Debris
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            Layers = [Layer(root, "Flash", flash, 0), Layer(root, "Pieces", material, 1)],
        });
    }

    /// <summary>The pieces of a burst without its flash, and smaller.</summary>
    private static M3DestroyView Chips(string name, string material)
    {
        var root = new Node(name);
        // With no flash, the pieces are the first layer, so here a tint falls on the debris
        // itself. The scale sits on the layer's node and leaves the root at full size.
        var pieces = Layer(root, "Pieces", material, 1);
        pieces.Node.LocalScale = new Vector2(0.75f);
        return root.Add(new Debris
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            Layers = [pieces],
        });
    }

    /// <summary>
    /// Picks the view class by the size of the bomb, and any kind other than EvoBomb3 and EvoBomb4
    /// gets the EvoBomb2 view. Smoke lies under the flash.
    /// </summary>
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
        // The number in the sound name is the distance from EvoBomb2 plus 2: EvoBomb2 itself gives
        // evobomb_2_destroy and the kind one above it evobomb_3_destroy. The floor of 2 keeps a
        // kind numbered below EvoBomb2 from asking for a smaller number.
        view.SoundName = $"evobomb_{Math.Max(2, kind - M3ElementKind.EvoBomb2 + 2)}_destroy";
        root.Add(view);
        return view;
    }

    /// <summary>
    /// Each registration passes a lambda, so nothing is built here and every call of a factory
    /// makes a fresh node tree. The name serves twice, as the key in the kit and as the name of the
    /// root node, except for the marble and ground views, which name their roots themselves.
    /// </summary>
    private static void RegisterNamed(BoardKit kit)
    {
        var names = kit.Names;
        kit.Named(names.GroupDestroy, () => new Node(names.GroupDestroy).Add(new M3GroupDestroyView()));
        kit.Named(TovariMatchVisualizer.MarbleDestroyViewName, MarbleBurst);

        kit.Named(names.BoxZeroLivesDestroy, () => Burst(names.BoxZeroLivesDestroy, "planks", "pop"));
        // The piece count must cover the highest index read in the callback, as parts[3] needs
        // four pieces. A smaller count would throw when the view is built, not when it is
        // registered. The boxes with two and three lives follow the same rule with five and six.
        kit.Named(names.BoxOneLiveDestroy, () => Box(names.BoxOneLiveDestroy, 4, parts => new M3Box1DestroyView
        {
            partAAnim = parts[0],
            partBAnim = parts[1],
            partCAnim = parts[2],
            partDAnim = parts[3],
        }));
        kit.Named(names.BoxTwoLivesDestroy, () => Box(names.BoxTwoLivesDestroy, 5, parts => new M3Box2DestroyView
        {
            partAAnim = parts[0],
            partBAnim = parts[1],
            partCAnim = parts[2],
            partDAnim = parts[3],
            partEAnim = parts[4],
        }));
        kit.Named(names.BoxThreeLivesDestroy, () => Box(names.BoxThreeLivesDestroy, 6, parts => new M3Box3DestroyView
        {
            partAAnim = parts[0],
            partBAnim = parts[1],
            partCAnim = parts[2],
            partDAnim = parts[3],
            partEAnim = parts[4],
            partFAnim = parts[5],
        }));

        // The views from here to the granite need just one layer, so the type argument picks the
        // behaviour and the material picks the picture. Ice and jelly share a behaviour and differ
        // only in material.
        kit.Named(names.IceDestroy, () => Single<M3IceDestroyView>(names.IceDestroy, "icicles"));
        kit.Named(names.JellyDestroy, () => Single<M3IceDestroyView>(names.JellyDestroy, "jelly"));
        kit.Named(names.FireworksDestroy, () => Single<M3FireworksDestroyView>(names.FireworksDestroy, "rockets"));
        kit.Named(names.HoneyPotDestroy, () => Single<M3HoneyPotDestroyView>(names.HoneyPotDestroy, "honey"));
        kit.Named(names.Snow1Destroy, () => Single<M3Snow1DestroyView>(names.Snow1Destroy, "snowflakes"));
        kit.Named(names.GraniteBDestroy, () => Single<M3GraniteBDestroyView>(names.GraniteBDestroy, "rubble"));
        kit.Named(names.HoneyPotCapDestroy, () => Cap(names.HoneyPotCapDestroy));
        kit.Named(names.Snow2Destroy, () => Snowslide(names.Snow2Destroy));
        kit.Named(names.HoneyDestroy, () => Drops(names.HoneyDestroy, "honey"));
        kit.Named(names.SlimeDestroy, () => Drops(names.SlimeDestroy, "slime"));
        kit.Named(names.BushDestroy, () => Bush(names.BushDestroy));
        kit.Named(names.GraniteADestroy, () => Granite(names.GraniteADestroy));
        kit.Named(names.GroundDestroy, Ground);
        kit.Named(names.FireworksDamage, () => Smoke(names.FireworksDamage));
        kit.Named(names.RocketExplosion, () => Explosion(names.RocketExplosion));
    }

    /// <summary>
    /// Runs the builder on a new root, then adds the sorting group and, last, the view, so the view
    /// joins the node with its parts and its group already set. Builders should therefore return
    /// the view without adding it to the root themselves.
    /// </summary>
    private static T Rooted<T>(string name, Func<Node, T> build)
        where T : M3DestroyView
    {
        var root = new Node(name);
        var view = build(root);
        view.sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" });
        return root.Add(view);
    }

    /// <summary>A layer of debris placed off the centre, in cells, and shrunk to a piece of the whole.</summary>
    private static FrameAnimator Piece(Node root, string name, string material, int order, Vector2 at, float size, params string[] aliases)
    {
        // Order is the place in the stack within the root's sorting group. The offset and scale go
        // on the layer's own node, so pieces do not affect one another.
        var layer = Layer(root, name, material, order, aliases);
        (layer.Node.LocalPosition, layer.Node.LocalScale) = (at, new Vector2(size));
        return layer;
    }

    /// <summary>The spent orb swells and fades in a flash of light.</summary>
    private static M3LightningDestroyView SpentLightning() => Rooted("Spent Lightning", root =>
    {
        root.AddArt("Flash", "fx_glow", 0);
        root.AddArt("Orb", "lightning", 1);
        // Key times are fractions of the clip, so the orb stays opaque for 0.4 of 0.35 seconds, or
        // 0.14, and then fades while it still grows. The paths have no "Body/" in front because
        // both sprites hang directly from the root.
        var fade = new PropertyClip("destroy", 0.35f)
            .On("Orb").Scale(1, (1, 1.6f, Ease.OutQuad)).Alpha(1, (0.4f, 1), (1, 0))
            .On("Flash").Scale(0.6f, (1, 2.2f, Ease.OutQuad)).Alpha(0.9f, (1, 0, Ease.InQuad));
        return new M3LightningDestroyView { Animator = root.Add(new ElementAnimator(fade)) };
    });

    /// <summary>A puff of paper and sparks, thrown out at once, that ends when the last of them has fallen.</summary>
    private static M3ParticleDestroyView Confetti(string name, Color tint) => Rooted(name, root =>
    {
        // Burst is the number of pieces thrown in one go, and none live longer than 0.6 seconds,
        // which bounds how long the view lasts. PlayOnEnable is off, so the throw waits to be
        // started and does not go off when the node is switched on.
        ParticleEmitter Throw(string part, string sprite, Color color, int count) => root.AddChild(part, new ParticleEmitter
        {
            Pictures = [Looks.Art(sprite)],
            Burst = count,
            PlayOnEnable = false,
            Life = new(0.35f, 0.6f),
            Speed = new(1.2f, 2.6f),
            Size = new(0.1f, 0.22f),
            Spin = new(-360, 360),
            Gravity = -4,
            Drag = 2,
            Color = color,
        });
        // Only the paper takes the tint; the sparks stay white. Both emitters are listed in
        // pSystems, twenty pieces in all.
        return new M3ParticleDestroyView { pSystems = [Throw("Paper", "fx_chip", tint, 12), Throw("Sparks", "fx_spark", Color.White, 8)] };
    });

    /// <summary>The clue shines as it is collected, with three lights drifting off it.</summary>
    private static M3SouvenirDestroyView Souvenir() => Rooted("Souvenir Shine", root => new M3SouvenirDestroyView
    {
        bodyAnim = Layer(root, "Body", "gold", 0),
        bokehAAnim = Piece(root, "Bokeh A", "sparkle", 1, new Vector2(-0.3f, 0.25f), 0.5f),
        bokehBAnim = Piece(root, "Bokeh B", "sparkle", 2, new Vector2(0.32f, 0.1f), 0.4f),
        bokehCAnim = Piece(root, "Bokeh C", "sparkle", 3, new Vector2(0, -0.3f), 0.45f),
    });

    /// <summary>The cherries hop up off the board and drop away, leaves and all.</summary>
    private static M3AnimatorDestroyView Cherries() => Rooted("Cherry Hop", root =>
    {
        root.AddArt("Cherries", "cherry", 0);
        // The hop peaks at 0.35 of the clip, about 0.16 seconds in, then falls below its start
        // while shrinking. The event at the end is what tells the view it has finished; its empty
        // path means the root, where Rooted puts the view. Without it nothing in this clip would
        // report the end.
        var hop = new PropertyClip("destroy", 0.45f)
            .On("Cherries").Position(Vector2.Zero, (0.35f, new Vector2(0, 0.45f), Ease.OutQuad), (1, new Vector2(0, -0.2f), Ease.InQuad))
            .Scale(1, (0.35f, 1.15f), (1, 0.6f)).Alpha(1, (0.6f, 1), (1, 0))
            .On("").Event<M3AnimatorDestroyView>(1, view => view.AnimatorFinished());
        // The trigger name repeats the name of the clip above, so the two must be changed
        // together.
        return new M3AnimatorDestroyView { animator = root.Add(new TriggerAnimator(hop)), AnimatorTriggerName = "destroy" };
    });

    /// <summary>
    /// The new() constraint lets the caller name just the view type; the single layer goes into
    /// bodyAnim, which the shared base class declares.
    /// </summary>
    private static T Single<T>(string name, string material)
        where T : SingleClipDestroyView, new() =>
        Rooted(name, root => new T { bodyAnim = Layer(root, "Body", material, 0) });

    /// <summary>The planks of a box flying apart, one piece for each side and corner it breaks into.</summary>
    private static M3DestroyView Box(string name, int pieces, Func<FrameAnimator[], BoxPartsDestroyView> build) =>
        Rooted(name, root => build(
        [
            .. Enumerable.Range(0, pieces).Select(i =>
            {
                // The angle is in half turns and SinCosPi returns the sine first, hence (y, x).
                // Pieces are spread evenly from 45 degrees: four land on the corners at 45, 135,
                // 225 and 315, the first at about (0.2, 0.2). Other counts keep the first corner
                // and close up the steps, to 60 degrees for six.
                var (y, x) = float.SinCosPi(2f * i / pieces + 0.25f);
                return Piece(root, $"Part {(char)('A' + i)}", "planks", i, new Vector2(x, y) * 0.28f, 0.7f);
            }),
        ]));

    /// <summary>
    /// Supplies only the still cap sprite and no clip, so any movement has to come from the view.
    /// </summary>
    private static M3HoneyPotCapDestroyView Cap(string name) =>
        Rooted(name, root => new M3HoneyPotCapDestroyView { cap = root.AddArt("Cap", "honey_pot_cap") });

    /// <summary>The top layer of snow sliding off to both sides.</summary>
    private static M3Snow2DestroyView Snowslide(string name) => Rooted(name, root => new M3Snow2DestroyView
    {
        leftAnim = Piece(root, "Left", "snowflakes", 0, new Vector2(-0.3f, 0.1f), 0.8f),
        rightAnim = Piece(root, "Right", "snowflakes", 1, new Vector2(0.3f, 0.1f), 0.8f),
    });

    /// <summary>Eight drops around the cell, each with a gleam.</summary>
    private static M3SlimeDestroyView Drops(string name, string material) => Rooted(name, root =>
    {
        // Steps of a quarter of a half turn, 45 degrees, on a circle of radius 0.36: drop 1 at
        // (0.36, 0), drop 2 at about (0.25, 0.25), drop 3 at (0, 0.36). The array is walked twice
        // below, so the gleam and the drop of one index share a place. Gleams take orders 8 to 15,
        // above drops 0 to 7.
        var around = Enumerable.Range(0, 8).Select(i => float.SinCosPi(i / 4f)).Select(turn => new Vector2(turn.CosPi, turn.SinPi) * 0.36f).ToArray();
        return new M3SlimeDestroyView
        {
            partAnims = [.. around.Select((at, i) => Piece(root, $"Drop {i + 1}", material, i, at, 0.45f))],
            partGleamAnims = [.. around.Select((at, i) => Piece(root, $"Gleam {i + 1}", "sparkle", 8 + i, at, 0.3f))],
        };
    });

    private static M3BushDestroyView Bush(string name) => Rooted(name, root =>
    {
        // The shadow is the pop animation in a dark, half transparent green, nudged down and right
        // and drawn first so the leaves cover it. The two loose leaves also answer to
        // "effect_leaf", which plays the same frames as Plain.Show.
        var shadow = Piece(root, "Shadow", "pop", 0, new Vector2(0.04f, -0.06f), 0.9f);
        shadow.Renderer.Color = new Color(0.1f, 0.2f, 0.1f, 0.5f);
        return new M3BushDestroyView
        {
            shadowAnim = shadow,
            backAnim = Piece(root, "Back", "leaves", 1, Vector2.Zero, 1.1f),
            frontAnim = Piece(root, "Front", "leaves", 2, new Vector2(0, 0.05f), 0.8f),
            leaf1Anim = Piece(root, "Leaf 1", "leaves", 3, new Vector2(-0.3f, 0.25f), 0.5f, "effect_leaf"),
            leaf2Anim = Piece(root, "Leaf 2", "leaves", 4, new Vector2(0.3f, 0.2f), 0.5f, "effect_leaf"),
        };
    });

    private static M3GraniteADestroyView Granite(string name)
    {
        var root = new Node(name);
        // One layer of rubble, with the group and the view both on the root.
        return root.Add(new M3GraniteADestroyView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            bodyAnim = Layer(root, "Rubble", "rubble", 0),
        });
    }

    private static M3FireworksDamageView Smoke(string name)
    {
        var root = new Node(name);
        // The smoke is drawn with the "rockets" frames, as the destroy view of the fireworks is.
        return root.Add(new M3FireworksDamageView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            smokeAnim = Layer(root, "Smoke", "rockets", 0),
        });
    }

    private static RocketExplosion Explosion(string name)
    {
        var root = new Node(name);
        // The backdrop is the glow art painted black and enlarged. It starts inactive like the
        // layers, so the board is not darkened before the view switches it on through darkBack.
        // The blow lies above the flash.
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
        // The aliases come out as ground-1_destroy, ground-2_destroy and ground-3_destroy.
        // Together with Plain.Show they make four clips with the same clods, so the ground can be
        // asked for by its lives without art for each count.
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
        /// <summary>
        /// Order matters twice: the first layer takes the tint, and the array must not be empty
        /// when a tint is set. Burst and Chips both fill it when they create the view.
        /// </summary>
        public FrameAnimator[] Layers = [];

        protected override FrameAnimator[] Parts => Layers;

        /// <summary>
        /// Uses the tint as given and ignores the board colour. Layers after the first keep their
        /// own colours.
        /// </summary>
        public override void SetTintColor(M3Color color, Color tint) => Layers[0].Renderer.Color = tint;
    }
}
