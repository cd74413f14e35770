/*
 * Builds the views of the bonuses and hands them to the kit, each with a still picture for its
 * kind. Register is the entry point: it builds every bonus view at once, while the bomb preview is
 * only registered by name and built when first spawned. Spring, kite and lightning views get their
 * idle and burst clips from one shared method. Clips find their targets by node path, so a node
 * renamed in a builder must be renamed in the paths too.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>Springs, kites, lightnings and bombs, and the preview of the bomb that a chain would leave.</summary>
public static class BonusPrototypes
{
    /// <summary>
    /// The builders add the halo straight to their parts node, which the clips reach as "Scale"
    /// below the view's root.
    /// </summary>
    private const string Halo = "Scale/Halo";

    public static void Register(BoardKit kit)
    {
        Add(kit, M3ElementKind.Spring, "spring", Spring());
        Add(kit, M3ElementKind.Kite, "kite", Kite());
        Add(kit, M3ElementKind.Lightning, "lightning", Lightning());
        // Must follow the Add for Lightning, which puts a fresh still entry in the map: run
        // earlier, the coloured pictures would be lost with the entry it replaces.
        foreach (var color in ColoredBody.Colors)
        {
            kit.Stills.Map[M3ElementKind.Lightning].ColoredSprites[color] = Looks.Art(LightningSprite(color));
        }

        Add(kit, M3ElementKind.EvoBombRandom, "evobomb_random", Bomb("evobomb_random"));
        Add(kit, M3ElementKind.EvoBomb2, "evobomb_2", Bomb("evobomb_2"));
        Add(kit, M3ElementKind.EvoBomb3, "evobomb_3", Bomb("evobomb_3"));
        Add(kit, M3ElementKind.EvoBomb4, "evobomb_4", Bomb("evobomb_4"));
        kit.Named(kit.Names.EvoBombPreappear, BombPreview);
    }

    /// <summary>
    /// Used for both the stills and the body states, so an icon and the piece on the board show the
    /// same picture. If NumberOf gives 2, the name is "lightning_2".
    /// </summary>
    public static string LightningSprite(M3Color color) => $"lightning_{MarblePrototypes.NumberOf(color)}";

    private static void Add(BoardKit kit, M3ElementKind kind, string still, M3BaseView view)
    {
        kit.Bonus(kind).View = view;
        kit.Stills.Map[kind] = new() { Sprite = Looks.Art(still) };
    }

    /// <summary>A bonus at rest breathes, and its halo swells with it; it bursts when it goes off.</summary>
    /// <param name="sprites">What fades as it bursts, where the body itself has no colour.</param>
    private static ElementAnimator Clips(Node root, string body, params string[] sprites)
    {
        // The body swells and the halo pops in the same clip, which is not looped, unlike the idle
        // one. With no sprites given, the body's own path is the one that fades.
        var burst = new PropertyClip(M3BaseView.DestroyAnimName, Looks.PopLength).Swelling(body).Popping(Halo);
        foreach (var sprite in sprites.Length > 0 ? sprites : [body])
        {
            burst.Fading(sprite);
        }

        return root.Add(new ElementAnimator(
            new PropertyClip(M3BaseView.IdleAnimName, Looks.BreathPeriod).Breathing(body, 0.04f).Glowing(Halo).Looped(),
            burst));
    }

    private static M3NativeSpringView Spring()
    {
        var view = Looks.View("Spring", parts =>
        {
            parts.AddArt("Halo", "spring_halo", -1);
            // Two nested nodes keep two movements apart: the view is given Turn to rotate, while
            // the clips swell Coil beneath it.
            var turn = parts.AddChild("Turn");
            var coil = turn.AddChild("Coil");
            var caps = new[] { coil.AddArt("Right Cap", "spring_arrow"), coil.AddArt("Left Cap", "spring_arrow") };
            // The caps sit 0.44 either side of the middle and use the same picture; the half turn
            // makes the left one face the other way.
            caps[0].Node.LocalPosition = new(0.44f, 0);
            (caps[1].Node.LocalPosition, caps[1].Node.LocalRotation) = (new(-0.44f, 0), 180);
            // The body is added to the tree after the caps but comes first in this list.
            return new M3NativeSpringView
            {
                RotateContainer = turn,
                SpritesToOrder = [coil.AddArt("Body", "spring_body"), .. caps],
            };
        });
        // Coil is a bare node without a sprite, so the body and both caps are named as what fades;
        // the swelling still acts on Coil and carries all three.
        const string Coil = "Scale/Turn/Coil";
        view.Animator = Clips(view.Node, Coil, $"{Coil}/Body", $"{Coil}/Right Cap", $"{Coil}/Left Cap");
        return view;
    }

    private static M3NativeKiteBonusView Kite()
    {
        var view = Looks.View("Kite", parts =>
        {
            parts.AddArt("Halo", "kite_halo", -1);
            return new M3NativeKiteBonusView { body = parts.AddArt("Body", "kite") };
        });
        view.DestroyLayerName = "Merge";
        view.Animator = Clips(view.Node, "Scale/Body");
        return view;
    }

    private static M3NativeLightningView Lightning()
    {
        var view = Looks.View("Lightning", parts =>
        {
            parts.AddArt("Halo", "lightning_halo", -1);
            return new M3NativeLightningView { Body = parts.AddArt("Body", "lightning") };
        });
        view.Animator = Clips(view.Node, "Scale/Body");
        // A second animator on the same root, holding two states for each colour. It sets only the
        // body's picture, while the clips of the first move and fade it, so colour and movement
        // can play together.
        view.BodyAnimator = view.Node.Add(new ElementAnimator([.. ColoredBody.Colors.SelectMany(ColoredStates)]));
        return view;
    }

    // The colour is in the picture, so the body states only choose it.
    private static IEnumerable<PropertyClip> ColoredStates(M3Color color)
    {
        string word = color.ToAnimationName();
        yield return new PropertyClip($"{M3BaseView.IdleAnimName}-{word}", 0.1f).On("Scale/Body").Sprite(LightningSprite(color));
        // The burst state repeats the idle state's picture, so the colour holds while the piece
        // bursts.
        yield return new PropertyClip($"{M3BaseView.DestroyAnimName}-{word}", 0.1f).On("Scale/Body").Sprite(LightningSprite(color));
    }

    // The view draws levels 3 and 4 with the second and third sprite, and every other level with the first.
    private static M3NativeEvoBombView Bomb(string picture) => Looks.View("Bomb", parts =>
    {
        // The given picture serves as both the starting body and the first sprite:
        // Bomb("evobomb_2") shows evobomb_2 until the level reaches 3, then evobomb_3, then
        // evobomb_4 at level 4.
        parts.AddArt("Halo", "evobomb_halo", -1);
        return new M3NativeEvoBombView
        {
            Body = parts.AddArt("Body", picture),
            SpriteLevel1 = Looks.Art(picture),
            SpriteLevel2 = Looks.Art("evobomb_3"),
            SpriteLevel3 = Looks.Art("evobomb_4"),
        };
    });

    private static EvoBombPreappear BombPreview()
    {
        var root = new Node("Bomb Preview");
        var ghost = root.AddArt("Ghost", "evobomb_ghost");
        ghost.Color = Color.White.WithAlpha(0.5f);
        // Each ghost clip holds a single picture, so playing one amounts to choosing it:
        // "evo_bomb-3" shows evobomb_3, and "evo_bomb-0" the random bomb. There is no clip for 1.
        return root.Add(new EvoBombPreappear
        {
            preappear1 = Rings(root.AddArt("Ring 1", "fx_ring")),
            preappear2 = Rings(root.AddArt("Ring 2", "fx_ring")),
            ghostAnim = ghost.Node.Add(new FrameAnimator(
                new FrameClip("evo_bomb-0", 10, "evobomb_random"),
                new FrameClip("evo_bomb-2", 10, "evobomb_2"),
                new FrameClip("evo_bomb-3", 10, "evobomb_3"),
                new FrameClip("evo_bomb-4", 10, "evobomb_4"))),
        });
    }

    /// <summary>
    /// Puts an animator on the ring's own node and returns it, so the preview can play its two
    /// rings separately.
    /// </summary>
    private static FrameAnimator Rings(SpriteRenderer ring) => ring.Node.Add(new FrameAnimator(
        new FrameClip(Plain.Show, 10, "fx_ring")));
}
