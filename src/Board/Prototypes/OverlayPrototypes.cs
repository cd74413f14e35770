/*
 * Builds the node trees for the board's passing effects and enters them in a BoardKit by name.
 * Register is the way in: it passes six finished prototypes to the kit, and hands over the other
 * three as factories. Each builder makes a root node, hangs art or an emitter under it, and
 * returns the effect component that holds references to those parts. Moving parts are driven by
 * clips on a FrameAnimator, which reach child nodes by name, so the text given to On must match
 * the name given to AddArt.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>
/// What passes over a cell or the whole board for a moment: portal swirls, dust, a bush and its branches growing,
/// the spark of a new bomb, the trail of a swap and the darkened board.
/// </summary>
public static class OverlayPrototypes
{
    /// <summary>The background's darkening goes by this name; its owner shows and removes it.</summary>
    public const string BackDarkName = "Back Dark";

    private const float PortalSeconds = 0.35f;
    /// <summary>
    /// A float, so that 12 / ConnectorFps gives 0.5; between whole numbers the division would give
    /// 0.
    /// </summary>
    private const float ConnectorFps = 24;

    private static readonly Color Violet = new(0.72f, 0.55f, 1);
    /// <summary>
    /// Alpha is 0, so a veil of this colour is clear until its alpha is raised.
    /// </summary>
    private static readonly Color Ink = new(0.14f, 0.11f, 0.21f, 0);
    private static readonly Color Moss = new(0.16f, 0.3f, 0.12f, 0.45f);

    public static void Register(BoardKit kit)
    {
        var names = kit.Names;
        kit.Effect(names.TeleportIn, Portal(names.TeleportIn, closes: true));
        kit.Effect(names.TeleportOut, Portal(names.TeleportOut, closes: false));
        // The duration passed here is the same constant that sets the length of the bush's clips,
        // so the two stay in step.
        kit.Effect(names.BushAppear, BushAppear(names.BushAppear), EffectPrototypes.AppearDuration);
        kit.Effect(names.BushConnectorAppear, Connector(names.BushConnectorAppear));
        kit.Effect(names.ScreenDark, ScreenDark(names.ScreenDark));
        kit.Effect(names.Swap, Swap(names.Swap));
        // From here on the kit gets a delegate, so nothing is built until it is called.
        kit.Named(names.Dust, () => Dust(names.Dust));
        kit.Named(names.BombMatchSpawn, () => BombSpark(names.BombMatchSpawn));
        kit.Named(BackDarkName, BackDark);
    }

    /// <summary>A ring that winds shut round an element going in, or opens round one coming out, and three sparks.</summary>
    private static M3TeleportInEffect Portal(string name, bool closes)
    {
        var root = new Node(name);
        var ring = root.AddArt("Swirl", "fx_ring", 1);
        (ring.Color, ring.Node.Active) = (Violet, false);
        ring.Node.AddArt("Glow", "fx_glow").Color = Violet.WithAlpha(0.6f);
        var (from, to) = closes ? (1.1f, 0.2f) : (0.2f, 1.1f);
        // Key times are fractions of the clip: the ring stays opaque to 0.7, or 0.245 s of 0.35 s,
        // then fades out by the end.
        var motion = new PropertyClip(Plain.Show, PortalSeconds)
            .Scale(from, (1, to, Ease.InOutQuad)).Rotation(0, (1, closes ? -200 : 200)).Alpha(1, (0.7f, 1), (1, 0))
            .On("Glow").Alpha(0.2f, (0.5f, 0.8f), (1, 0));
        foreach (var i in Enumerable.Range(0, 3))
        {
            var spark = ring.Node.AddArt($"Spark {i}", "fx_spark", 2);
            // Three directions 120 degrees apart. Each spark nears the centre, from 0.45 to 0.135,
            // but also takes on the ring's scale: closing, 0.495 shrinks to 0.027; opening, 0.09
            // grows to about 0.149.
            var way = Maths.Direction(i * 120) * 0.45f;
            spark.Node.LocalScale = new Vector2(0.35f);
            // The result is dropped because these calls add to motion itself; they must all come
            // before the clip is wrapped below.
            motion.On($"Spark {i}").Position(way, (1, way * 0.3f, Ease.InQuad)).Alpha(1, (1, 0));
        }

        return root.Add(new M3TeleportInEffect { particlesAnimator = ring.Node.Add(new FrameAnimator(FrameClip.Moving("fx_ring", motion))) });
    }

    /// <summary>Puffs of dust that roll away from a touched ground.</summary>
    private static M3DustEffect Dust(string name)
    {
        var root = new Node(name);
        var cloud = root.AddArt("Cloud", "fx_dust", 1);
        cloud.Node.Active = false;
        var motion = new PropertyClip(Plain.Show, 0.45f).Scale(0.4f, (1, 1.1f, Ease.OutQuad)).Alpha(0.9f, (1, 0, Ease.InQuad));
        foreach (var i in Enumerable.Range(0, 4))
        {
            cloud.Node.AddArt($"Puff {i}", "fx_dust", 2);
            // Puffs leave along the diagonals, at 45, 135, 225 and 315 degrees, and neighbours
            // turn opposite ways.
            var way = Maths.Direction(45 + i * 90) * 0.55f;
            motion.On($"Puff {i}").Position(Vector2.Zero, (1, way, Ease.OutQuad)).Scale(0.5f, (1, 0.9f)).Rotation(0, (1, i % 2 == 0 ? 90 : -90));
        }

        return root.Add(new M3DustEffect { dustAnimator = cloud.Node.Add(new FrameAnimator(FrameClip.Moving("fx_dust", motion))) });
    }

    /// <summary>Leaves springing up where a bush grows, over a shadow that spreads under it.</summary>
    private static M3BushAppearEffect BushAppear(string name)
    {
        var root = new Node(name);
        // Makes a hidden part that moves a single picture; the back is built separately because it
        // steps through numbered pictures instead.
        FrameAnimator Part(string part, string sprite, int order, PropertyClip motion)
        {
            var renderer = root.AddArt(part, sprite, order);
            renderer.Node.Active = false;
            return renderer.Node.Add(new FrameAnimator(FrameClip.Moving(sprite, motion)));
        }

        var seconds = EffectPrototypes.AppearDuration;
        var shadow = Part("Shadow", "fx_dust", 0, new PropertyClip(Plain.Show, seconds).Scale(0.3f, (1, 1.3f, Ease.OutQuad)).Alpha(0, (0.3f, 1), (1, 0)));
        shadow.Renderer.Color = Moss;
        var back = root.AddArt("Back", "fx_leaves_1", 1);
        back.Node.Active = false;
        // The back's rate is six pictures over the whole duration, so its last picture ends with
        // the other parts' motion; a duration of 0.5 s would give 12 a second.
        return root.Add(new M3BushAppearEffect
        {
            shadowAnim = shadow,
            backAnim = back.Node.Add(new FrameAnimator(FrameClip.Numbered(Plain.Show, 6 / seconds, "fx_leaves_", 6))),
            frontAnim = Part("Front", "fx_leaf", 2, new PropertyClip(Plain.Show, seconds)
                .Scale(0, (0.6f, 1.3f, Ease.OutBack), (1, 0.9f)).Rotation(-30, (1, 20)).Alpha(1, (0.7f, 1), (1, 0))),
        });
    }

    /// <summary>A branch that grows from one bush to the next, up or to the left.</summary>
    private static M3BushConnectorAppearEffect Connector(string name)
    {
        var root = new Node(name);
        var branch = root.AddArt("Connector", "bush_join_bottom", 1);
        branch.Node.Active = false;
        // 12 pictures at 24 a second last 0.5 s. The count is repeated in Grow, and both must
        // change together for the pictures and the motion to end at once.
        var seconds = 12 / ConnectorFps;
        FrameClip Grow(string clip, string sprite, bool across)
        {
            var motion = new PropertyClip(clip, seconds);
            // Only one axis grows, so the branch lengthens at full thickness; OutBack carries it a
            // little past 1 before it settles.
            _ = across ? motion.ScaleX(0, (1, 1, Ease.OutBack)) : motion.ScaleY(0, (1, 1, Ease.OutBack));
            return new FrameClip(clip, ConnectorFps, [.. Enumerable.Repeat(sprite, 12)]).With(motion);
        }

        // One animator holds both directions, told apart by clip name.
        return root.Add(new M3BushConnectorAppearEffect
        {
            connector = branch.Node.Add(new FrameAnimator(
                Grow("bush_connector_appear_top", "bush_join_bottom", across: false),
                Grow("bush_connector_appear_left", "bush_join_left", across: true))),
        });
    }

    /// <summary>
    /// Six numbered pictures at 18 a second, so the spark lasts a third of a second.
    /// </summary>
    private static M3BombMatchSpawnEffect BombSpark(string name)
    {
        var root = new Node(name);
        var spark = root.AddArt("Spark", "fx_sparkle_1", 3);
        spark.Node.Active = false;
        return root.Add(new M3BombMatchSpawnEffect { sparkAnim = spark.Node.Add(new FrameAnimator(FrameClip.Numbered(Plain.Show, 18, "fx_sparkle_", 6))) });
    }

    /// <summary>A veil of dusk over the whole board, far larger than any board.</summary>
    private static SpriteRenderer Veil(Node root)
    {
        // Order 20 puts the veil above the other art built here, which goes no higher than 3.
        var black = root.AddArt("Black", "fx_dark", 20);
        (black.Node.LocalScale, black.Color, black.Node.Active) = (new Vector2(40), Ink, false);
        return black;
    }

    private static M3ScreenDarkEffect ScreenDark(string name)
    {
        var root = new Node(name);
        // Start and target differ only in alpha, 0 and 0.55, so the dusk deepens without changing
        // hue.
        return root.Add(new M3ScreenDarkEffect { black = Veil(root), startColor = Ink, targetColor = Ink.WithAlpha(0.55f) });
    }

    private static M3BackDarkEffect BackDark()
    {
        var root = new Node(BackDarkName);
        // Unlike the screen's darkening, this one is given no start or target colour here.
        return root.Add(new M3BackDarkEffect { black = Veil(root) });
    }

    /// <summary>Sparks that stream off the element that the player drags, the way it goes.</summary>
    private static M3SwapEffect Swap(string name)
    {
        var root = new Node(name);
        // A spark drifts at most 0.4 × 0.35 = 0.14 in its life, so the length of the trail comes
        // from the emitter's own movement.
        var sparks = root.AddChild("Sparks", new ParticleEmitter
        {
            Pictures = [Looks.Art("fx_spark")],
            Rate = 50,
            Loop = true,
            Life = new(0.2f, 0.35f),
            Speed = new(0.1f, 0.4f),
            Size = new(0.08f, 0.2f),
            Spin = new(-180, 180),
            Color = new Color(1, 0.9f, 0.6f),
        });
        return root.Add(new M3SwapEffect { SwapParticles = sparks });
    }
}
