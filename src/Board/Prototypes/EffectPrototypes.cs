/*
 * Builds the effects that play over the board and registers them on the kit, either as a finished
 * effect or, through Named, as a factory that makes a new one when called. Most flashes go through
 * Effect, which has a callback add sprites under a "Body" node and write their motion into one
 * clip, then wires the two into a view. Things that fly or trail, such as kites, rays and the
 * firefly, are assembled by hand from sprites, emitters and frame animators, and leave their path
 * over the board to other code.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>The effects of bonuses, boosters and growing things, and whatever flies over the board.</summary>
public static class EffectPrototypes
{
    /// <summary>
    /// The length of the puff clip and also the duration given to the kit for mist and vine, so the
    /// two cannot drift apart.
    /// </summary>
    public const float AppearDuration = 0.4f;

    private static readonly Color Gold = new(1, 0.85f, 0.45f);
    private static readonly Color Rose = new(0.95f, 0.48f, 0.57f);
    private static readonly Color Violet = new(0.72f, 0.55f, 1);
    private static readonly Color Ember = new(1, 0.62f, 0.28f);

    public static void Register(BoardKit kit)
    {
        // The table pairs each name with a maker, so that the name is both the key in the kit and
        // the name of the root node. The number passed to Burst and Glow is the size the effect
        // grows to.
        var names = kit.Names;
        (string Name, Func<M3EffectView> Make)[] flashes =
        [
            (names.ShovelHit, () => Burst(names.ShovelHit, Gold, 1.2f)),
            (names.BonusCreate, () => Sparkle(names.BonusCreate, Gold)),
            (names.MatchAround, () => Burst(names.MatchAround, Gold, 1)),
            (names.LightningBooster, () => Glow(names.LightningBooster, Color.White, 2.5f)),
            (names.LightningEnd, () => Glow(names.LightningEnd, Gold, 1.6f)),
            (names.LightningXBonusActivate, () => Glow(names.LightningXBonusActivate, Gold, 2.4f)),
            (names.LightningXLightningEnd, () => Glow(names.LightningXLightningEnd, Color.White, 4)),
            (names.LineXLineActivate, () => Cross(names.LineXLineActivate)),
            (names.KiteXBonusActivate, () => Burst(names.KiteXBonusActivate, Rose, 1.6f)),
            (names.KiteXKiteActivate, () => Burst(names.KiteXKiteActivate, Rose, 2)),
            (names.KiteStart, () => Sparkle(names.KiteStart, Rose)),
            (names.KiteHit, () => Burst(names.KiteHit, Rose, 1.2f)),
            (names.BombExplosion, () => Burst(names.BombExplosion, Ember, 2.6f)),
            (names.BombMerge, () => Glow(names.BombMerge, Ember, 2)),
            (names.BombXBomb, () => Burst(names.BombXBomb, Ember, 4)),
        ];
        foreach (var (name, make) in flashes)
        {
            // The maker runs at once, so one finished effect is registered under each name; the
            // Named calls below pass the maker itself.
            kit.Effect(name, make());
        }

        kit.Effect(names.MistAppear, Puff(names.MistAppear, "fx_dust", Color.White), AppearDuration);
        kit.Effect(names.VineAppear, Puff(names.VineAppear, "fx_leaf", Color.White), AppearDuration);

        // The same charge in two sizes: the pair of lightnings swells to 2.4 where a single one
        // stops at 1.4.
        kit.Effect(names.LightningMain, Lightning(names.LightningMain, 1.4f));
        kit.Effect(names.LightningXLightningMain, Lightning(names.LightningXLightningMain, 2.4f));
        kit.Effect(names.LightningStrike, Strike(names.LightningStrike));
        // The one sprite is both the body on the root and the glow the view works on, so the
        // callback just hands it over.
        kit.Effect(names.CellGlow, OnOneSprite(names.CellGlow, "cell_reach", glow => new M3CellGlowEffect { cellGlow = glow, startColor = Color.White }));
        kit.Effect(names.HeartTail, OnOneSprite(names.HeartTail, "fx_dot", body => new M3HearthTailView { body = body }));
        kit.Effect(names.Ray, SpringRay(names.Ray));

        kit.Effect(names.Rocket, Flyer(names.Rocket, "fx_kite"));
        // A soft dot turned black, mostly transparent and doubled in size stands for the shadow.
        // It is a node of its own, apart from the rocket, and its effect has no clip.
        kit.Named(names.RocketShadow, () => OnOneSprite(names.RocketShadow, "fx_dot", body =>
        {
            (body.Color, body.Node.LocalScale) = (Color.Black.WithAlpha(0.35f), new Vector2(2));
            return new M3Effect();
        }));
        kit.Effect(names.KiteWithLineBonus, Flyer(names.KiteWithLineBonus, "fx_kite_spring"));
        kit.Effect(names.KiteWithBomb, Flyer(names.KiteWithBomb, "fx_kite_bomb"));
        kit.Effect(names.KiteTarget, OnOneSprite(names.KiteTarget, "fx_target", glow => new M3KiteTargetEffect { cellGlow = glow, startColor = Color.White }));
        kit.Effect(names.KiteArrowTarget, KiteArrows(names.KiteArrowTarget));

        // These are asked of the pool, not of the library.
        kit.Named(names.Leaf, () => Leaves(names.Leaf));
        kit.Named(names.Firefly, Firefly);
        // This one has no clip and no sprite: the view gets a GravitySprite as its body.
        var merge = new Node(names.GravityMerge);
        kit.Effect(names.GravityMerge, merge.Add(new M3MergeEffect { Body = merge.AddChild("Body", new GravitySprite()) }));
        foreach (var name in (string[])["Honey Pot Kite", "Honey Pot Kite Blob"])
        {
            // The loop variable is new in each round, so each stored factory keeps its own name
            // even though it runs later.
            kit.Named(name, () => OnOneSprite(name, "fx_drop", lump => new M3HoneyPotKiteEffect { sprites = [lump] }));
        }
    }

    /// <summary>An effect of sprites that one clip moves, called "show"; it ends with the clip.</summary>
    private static T Effect<T>(string name, float length, Action<Node, PropertyClip> fill)
        where T : M3EffectView, new()
    {
        var root = new Node(name);
        var body = root.AddChild("Body");
        var clip = new PropertyClip(Plain.Show, length);
        // Must come before the view is created. RenderersToOrder is a list taken at that moment,
        // so a sprite added to the body afterwards would be missing from it. The animator sits on
        // the root, which is why clip paths begin with "Body/".
        fill(body, clip);
        return root.Add(new T
        {
            Body = body,
            RenderersToOrder = [.. body.GetAllInChildren<SpriteRenderer>(includeInactive: true)],
            Animator = root.Add(new ElementAnimator(clip)),
            AnimationName = Plain.Show,
        });
    }

    /// <summary>A sprite that swells from one size to another while it fades.</summary>
    private static void Swell(Node body, PropertyClip clip, string name, string sprite, Color tint, float from, float to, int order = 0)
    {
        // The part name is also the clip path, so it must be unique within the body. The sprite
        // stays nearly opaque for the first half, down to 0.9, and loses the rest in the second
        // half while it is still growing.
        body.AddArt(name, sprite, order).Color = tint;
        clip.On($"Body/{name}").Scale(from, (1, to, Ease.OutQuad)).Alpha(1, (0.5f, 0.9f), (1, 0, Ease.InQuad));
    }

    /// <summary>
    /// Size is the final scale of the ring, and the glow and shards end a little outside it. For
    /// 2.6 the ring grows from 0.52 to 2.6 and the shards from 1.04 to 3.12, in 0.45 seconds. The
    /// orders put shards over ring over glow.
    /// </summary>
    private static M3EffectView Burst(string name, Color tint, float size) => Effect<M3EffectView>(name, 0.45f, (body, clip) =>
    {
        Swell(body, clip, "Glow", "fx_glow", tint.WithAlpha(0.8f), 0.3f * size, 1.1f * size);
        Swell(body, clip, "Ring", "fx_ring", tint, 0.2f * size, size, 1);
        Swell(body, clip, "Shards", "fx_burst", Color.White, 0.4f * size, 1.2f * size, 2);
    });

    private static M3EffectView Sparkle(string name, Color tint) => Effect<M3EffectView>(name, 0.5f, (body, clip) =>
    {
        Swell(body, clip, "Glow", "fx_glow", tint.WithAlpha(0.7f), 0.4f, 1.2f);
        Swell(body, clip, "Star", "fx_spark", Color.White, 0.3f, 1.6f, 1);
        // Adds a quarter turn to the star that Swell has already set moving, by naming the same
        // path again.
        clip.On("Body/Star").Rotation(0, (1, 90, Ease.OutQuad));
    });

    /// <summary>
    /// Here size is the final scale of the glow, and the ring stays inside it: for 4 the glow ends
    /// at 4 and the ring at 3.6.
    /// </summary>
    private static M3EffectView Glow(string name, Color tint, float size) => Effect<M3EffectView>(name, 0.5f, (body, clip) =>
    {
        Swell(body, clip, "Glow", "fx_glow", tint, 0.4f * size, size);
        Swell(body, clip, "Ring", "fx_ring", tint, 0.3f * size, 0.9f * size, 1);
    });

    // Its beams reach along the row and the column, so they end at the board's frame as rays do.
    private static M3EffectView Cross(string name)
    {
        var cross = Effect<M3EffectView>(name, 0.5f, (body, clip) =>
        {
            foreach (var (part, turn) in new[] { ("Across", 0f), ("Down", 90f) })
            {
                // Both beams use the same art, and the second is turned a quarter. Stretching X
                // therefore lengthens each along its own line, to 4 within the first 0.2 seconds,
                // while Y thins it from 1.4 to 0.2.
                body.AddArt(part, "fx_ray", 1).Node.LocalRotation = turn;
                clip.On($"Body/{part}").ScaleX(0.2f, (0.4f, 4)).ScaleY(1.4f, (1, 0.2f, Ease.InQuad)).Alpha(1, (0.6f, 1), (1, 0));
            }

            Swell(body, clip, "Glow", "fx_glow", Gold, 0.5f, 2);
        });
        // Set after the build because Effect fills only the fields that its views have in common.
        cross.EndsAtFrame = true;
        return cross;
    }

    private static M3EffectView Puff(string name, string sprite, Color tint) => Effect<M3EffectView>(name, AppearDuration, (body, clip) =>
    {
        // Four copies leave the centre along the diagonals, at 45, 135, 225 and 315 degrees, and
        // stop half a unit out, the first at about (0.35, 0.35). Neighbours spin opposite ways:
        // even ones by 120 degrees and odd ones by -120.
        foreach (var i in Enumerable.Range(0, 4))
        {
            var part = $"Puff {i}";
            body.AddArt(part, sprite, i).Color = tint;
            var way = Maths.Direction(45 + i * 90) * 0.5f;
            clip.On($"Body/{part}").Position(Vector2.Zero, (1, way, Ease.OutQuad)).Alpha(1, (1, 0, Ease.InQuad))
                .Rotation(0, (1, 120 * (i % 2 == 0 ? 1 : -1)));
        }
    });

    /// <summary>Two leaves that flutter off a touched bush to either side, turning as they fall.</summary>
    private static M3LeafEffect Leaves(string name)
    {
        var root = new Node(name);
        (SpriteRenderer, FrameAnimator) Leaf(string part, float side)
        {
            // Side is -1 or 1 and mirrors both the drift and the turn. The leaf rises to 0.32 at
            // 0.35 of the clip, about 0.2 seconds in, then sinks to 0.2 below its start, 0.55 out
            // to its side.
            var leaf = root.AddArt(part, "fx_leaf", 4);
            leaf.Node.LocalScale = new Vector2(0.9f);
            var flutter = new PropertyClip(part, 0.6f)
                .Position(Vector2.Zero, (0.35f, new Vector2(0.3f * side, 0.32f), Ease.OutQuad), (1, new Vector2(0.55f * side, -0.2f), Ease.InQuad))
                .Rotation(0, (1, -160 * side))
                .Alpha(1, (0.6f, 1), (1, 0, Ease.InQuad));
            // The clip names no path, so it moves the leaf's own node. It is wrapped as a frame
            // clip of one picture because the view drives its leaves through frame animators.
            return (leaf, leaf.Node.Add(new FrameAnimator(FrameClip.Moving("fx_leaf", flutter))));
        }

        var (leaf1, leaf1Anim) = Leaf("Leaf 1", -1);
        var (leaf2, leaf2Anim) = Leaf("Leaf 2", 1);
        return root.Add(new M3LeafEffect { leaf1 = leaf1, leaf1Anim = leaf1Anim, leaf2 = leaf2, leaf2Anim = leaf2Anim });
    }

    /// <summary>A lightning's charge: an orb of light that swells, crackles and fades.</summary>
    private static M3BaseLightningEffectView Lightning(string name, float size)
    {
        var effect = Effect<M3BaseLightningEffectView>(name, 0.7f, (body, clip) =>
        {
            Swell(body, clip, "Glow", "fx_glow", Gold, 0.4f * size, 1.4f * size);
            Swell(body, clip, "Ring", "fx_ring", Color.White, 0.2f * size, 1.2f * size, 1);
            body.AddArt("Bolt", "fx_bolt", 2);
            // The bolt crackles by fading in, dipping and returning: full at 0.07 seconds, 0.4 at
            // 0.21, full again at 0.35 and gone at 0.7. Its scale follows size, so it keeps its
            // proportion to the glow and ring.
            clip.On("Body/Bolt").Scale(0.3f * size, (0.3f, 0.6f * size), (1, 0.5f * size))
                .Rotation(0, (1, 40)).Alpha(0, (0.1f, 1), (0.3f, 0.4f), (0.5f, 1), (1, 0));
        });
        // Repeats the clip length given above; change both together, or the view's idea of its
        // length will differ from what is seen.
        effect.duration = 0.7f;
        return effect;
    }

    private static M3LightningRayEffect Strike(string name)
    {
        // The strike flickers as the charge does, but twice as fast, and swells only in Y. Its X
        // scale is not in the clip, which leaves the length of the bolt free to be set from
        // outside.
        var strike = Effect<M3LightningRayEffect>(name, 0.35f, (body, clip) =>
        {
            body.AddArt("Bolt", "fx_bolt_ray");
            clip.On("Body/Bolt").Alpha(0, (0.1f, 1), (0.35f, 0.5f), (0.55f, 1), (1, 0)).ScaleY(0.6f, (0.3f, 1.3f), (1, 0.8f));
        });
        strike.ReferenceDistance = 2.56f;
        // The same length as the clip above, to be kept equal to it.
        strike.Duration = 0.35f;
        return strike;
    }

    /// <summary>The head of a spring's ray, which trails sparks as the board flies it along its line.</summary>
    private static M3RayEffect SpringRay(string name)
    {
        var root = new Node(name);
        var body = root.AddArt("Body", "spring_kite_right", 1);
        // One clip per direction, each a single still named like its art, so turning the ray means
        // playing another clip and not rotating the sprite. The body starts on the picture facing
        // right.
        var clips = new[] { "left", "right", "top", "bot" }.Select(way => new FrameClip($"spring_kite_{way}", 10, $"spring_kite_{way}"));
        var sparks = root.AddChild("Sparks");
        // The emitters hang from the sparks container beside the body, not under it, so the view
        // can handle the trail apart from the head. They wait to be started. At 40 a second and
        // 0.2 to 0.4 seconds of life, each keeps about 8 to 16 sparks in the air.
        ParticleEmitter Trail(string part, Color tint, BlendMode blend) => sparks.AddChild(part, new ParticleEmitter
        {
            Pictures = [Looks.Art("fx_spark")],
            Rate = 40,
            Loop = true,
            PlayOnEnable = false,
            Life = new(0.2f, 0.4f),
            Speed = new(0.3f, 0.8f),
            Size = new(0.12f, 0.28f),
            Spin = new(-180, 180),
            Color = tint,
            Blend = blend,
        });
        return root.Add(new M3RayEffect
        {
            body = body,
            bodyAnim = body.Node.Add(new FrameAnimator([.. clips])),
            particleContainer = sparks,
            kitePS = Trail("Sparks", Gold, BlendMode.Normal),
            kitePSAdd = Trail("Glints", Color.White, BlendMode.Additive),
        });
    }

    private static M3KiteArrowsTargetEffect KiteArrows(string name)
    {
        var root = new Node(name);
        var ring = root.AddChild("Ring");
        // Select is lazy: the arrows are created when the list below is spread out. Walking this
        // sequence a second time would add four more to the ring.
        var arrows = Enumerable.Range(0, 4).Select(i =>
        {
            var arrow = ring.AddArt($"Arrow {i}", "fx_kite_arrow", 3);
            // An arrow is turned by the very angle it sits at, so all four show the same side to
            // the centre. Arrow 0 is at (-0.62, 0) turned 180 degrees, and arrow 1 at (0, -0.62)
            // turned 270.
            arrow.Node.LocalRotation = i * 90 + 180;
            (arrow.Node.LocalPosition, arrow.Node.LocalScale) = (-Maths.Direction(i * 90) * 0.62f, new Vector2(0.45f));
            return arrow.Node.Add(new FrameAnimator(new FrameClip(Plain.Show, 10, "fx_kite_arrow")));
        });
        return root.Add(new M3KiteArrowsTargetEffect { container = ring, arrowAnimators = [.. arrows] });
    }

    /// <summary>
    /// The callback turns the sprite into the component that goes on the root. T may be any
    /// component, so views without a clip can use this too.
    /// </summary>
    private static T OnOneSprite<T>(string name, string sprite, Func<SpriteRenderer, T> create)
        where T : Component
    {
        var root = new Node(name);
        return root.Add(create(root.AddArt("Body", sprite)));
    }

    /// <summary>A kite in the air that trails sparks and glints; the visualiser moves it and takes it down.</summary>
    private static M3KiteEffect Flyer(string name, string sprite)
    {
        var root = new Node(name);
        // The emitters hang from the root, next to the body. Size is the largest spark and half of
        // it the smallest, so 0.16 gives 0.08 to 0.16. At 30 a second and up to 0.45 seconds of
        // life, about 13 are in the air at most.
        ParticleEmitter Trail(string part, Color tint, float size) => root.AddChild(part, new ParticleEmitter
        {
            Pictures = [Looks.Art("fx_spark")],
            Rate = 30,
            Loop = true,
            Life = new(0.25f, 0.45f),
            Speed = new(0.1f, 0.3f),
            Size = new(size * 0.5f, size),
            Spin = new(-180, 180),
            Color = tint,
        });
        return root.Add(new M3KiteEffect
        {
            kitePSRAddPart = Trail("Glints", Color.White, 0.16f),
            kitePSR = Trail("Sparks", Rose, 0.24f),
            kiteBody = root.AddArt("Body", sprite),
        });
    }

    /// <summary>
    /// The nesting is body, trail holder, trail, so moving the body carries the trail with it,
    /// while the holder and the trail can still be moved by themselves. The orders run glow,
    /// streak, spark, core from back to front. The spark is kept in a variable because the view
    /// needs both its renderer and its animator.
    /// </summary>
    private static M3Firefly Firefly()
    {
        var root = new Node("Firefly");
        var body = root.AddChild("Body");
        var trailHolder = body.AddChild("Trail Holder");
        var trail = trailHolder.AddChild("Trail");
        var spark = trail.AddArt("Spark", "fx_spark", 2);
        return root.Add(new M3Firefly
        {
            body = body,
            layer0Anim = Still(Sized(body.AddArt("Glow", "fx_glow", 0), 0.45f)),
            layer1Anim = Still(body.AddArt("Core", "fx_dot", 3)),
            trailHolder = trailHolder,
            trail = trail,
            trail0Anim = Still(Sized(trail.AddArt("Streak", "fx_ray", 1), 0.25f)),
            trail1Anim = Still(spark),
            trail1 = spark,
        });
    }

    /// <summary>
    /// Changes the sprite it is given and returns that same one, so it can be used inside an
    /// initializer.
    /// </summary>
    private static SpriteRenderer Sized(SpriteRenderer sprite, float scale)
    {
        sprite.Node.LocalScale = new(scale);
        return sprite;
    }

    /// <summary>
    /// Gives a still sprite an animator whose only clip is its own picture, for views that expect
    /// an animator on each layer. The sprite must already have its art, since the frame is named
    /// after it.
    /// </summary>
    private static FrameAnimator Still(SpriteRenderer sprite) =>
        sprite.Node.Add(new FrameAnimator(new FrameClip(Plain.Show, 10, sprite.Sprite?.Name)));
}
