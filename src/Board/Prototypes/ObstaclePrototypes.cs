/*
 * Builds the views and still pictures of the obstacles and other special pieces, and stores them
 * in a BoardKit. Register runs one method per family, and each of these puts a view in
 * kit.Obstacle(kind).View and a still under the same kind: in Stills.Map for one picture, or in
 * Stills.MapWithLives for one picture per number of lives. Hearts are the exception, since their
 * views go to kit.Elements. Views are made through Looks.View, whose callback adds the parts under
 * a scale container. Stages loads the numbered pictures, and its result is often shared between a
 * view's template and its still.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>Every element that is neither a marble nor a bonus, and the way between the halves of a heart.</summary>
public static class ObstaclePrototypes
{
    /// <summary>The most lives that an ice or jelly cube can have.</summary>
    private const int IceLives = 5;

    /// <summary>
    /// Kinds that get a view with no renderer and an empty still.
    /// </summary>
    private static readonly M3ElementKind[] Unseen =
        [M3ElementKind.NoPlace, M3ElementKind.BigSouvenirFiller, M3ElementKind.MatchAroundWholeFiller];

    public static void Register(BoardKit kit)
    {
        Pieces(kit);
        WithLives(kit);
        Surfaces(kit);
        Colored(kit);
        foreach (var kind in Unseen)
        {
            // The callback ignores its node and adds no parts, so the view exists for the board
            // but shows nothing.
            kit.Obstacle(kind).View = Looks.View(kind.ToString(), _ => new M3NoPlaceView());

            // The piece that a filler belongs to draws it, also under ice.
            Still(kit, kind, M3BaseView.EmptySpriteName);
        }

        // Both heart views come from the same builder and differ in layer and clips. The first
        // name in each list is also the picture that the view starts with.
        kit.Elements.HeartView = Heart("Heart", SortingLayers.Default, "heart_left", "heart_right");
        kit.Elements.HeartLineView = Heart(
            "Heart Way", "Board", "heart_line", "heart_line_start", "heart_corner_a", "heart_corner_b");
        kit.Stills.Map[M3ElementKind.Heart] = new() { Sprite = Looks.Art("heart") };
        kit.Stills.Map[M3ElementKind.HeartPair] = new() { Sprite = Looks.Art("heart") };
    }

    /// <summary>A range of lives, each with its own picture.</summary>
    public static Dictionary<int, Sprite> Stages(string prefix, int from, int to) =>
        Enumerable.Range(from, to - from + 1).ToDictionary(lives => lives, lives => Looks.Art($"{prefix}{lives}"));

    /// <summary>
    /// Replaces the whole entry for the kind, so a second call for the same kind wins over the
    /// first.
    /// </summary>
    private static void Still(BoardKit kit, M3ElementKind kind, string sprite) =>
        kit.Stills.Map[kind] = new() { Sprite = Looks.Art(sprite) };

    /// <summary>
    /// Keeps the dictionary it is given, not a copy. Callers often hand the same one to the view's
    /// template, so a later change to it would show in both.
    /// </summary>
    private static void StillByLives(BoardKit kit, M3ElementKind kind, Dictionary<int, Sprite> stages) =>
        kit.Stills.MapWithLives[kind] = new() { LivesSprite = stages };

    // Pieces to bring down, and what is drawn as one still picture.
    private static void Pieces(BoardKit kit)
    {
        kit.Obstacle(M3ElementKind.Cherry).View = Looks.View("Cherry", parts =>
        {
            parts.AddArt("Body", "cherry");
            return new M3CherryView();
        });
        Still(kit, M3ElementKind.Cherry, "cherry");

        kit.Obstacle(M3ElementKind.Souvenir).View = Looks.View("Souvenir", parts =>
        {
            var body = parts.AddArt("Body", "souvenir");
            // A looped clip of a single frame, so the souvenir holds one picture while it idles.
            var clip = new FrameClip(M3SouvenirView.IdleClipName, 8, "souvenir").Looped();
            return new M3SouvenirView { body = body, bodyAnim = body.Node.Add(new FrameAnimator(clip)) };
        });
        Still(kit, M3ElementKind.Souvenir, "souvenir");

        var big = Looks.View("Big Souvenir", parts =>
        {
            var body = parts.AddArt("Body", "big_souvenir");
            // Moves the picture right and down from the view's origin, because the piece spans
            // more than the cell it is anchored to. The Match Around face below uses the same
            // offset.
            body.Node.LocalPosition = new(0.64f, -0.64f);
            return new M3MulticellDropElementView();
        });
        // Added after Looks.View returns, since the animator sits on the finished root. The path
        // relies on the part above being named "Body".
        big.Animator = big.Node.Add(new ElementAnimator(Looks.Breathe(M3BaseView.IdleAnimName, "Scale/Body", 0.015f, 2.4f)));
        kit.Obstacle(M3ElementKind.BigSouvenir).View = big;
        Still(kit, M3ElementKind.BigSouvenir, "big_souvenir");

        var whole = Looks.View("Match Around", parts =>
        {
            var face = parts.AddChild("Face");
            face.LocalPosition = new(0.64f, -0.64f);
            // Clockwise from the top left, relative to the shifted face. The order carries over to
            // Books: index 0 is Stud 1 at the top left, and index 3 is Stud 4 at the bottom left.
            Vector2[] corners = [new(-0.8f, 0.8f), new(0.8f, 0.8f), new(0.8f, -0.8f), new(-0.8f, -0.8f)];
            return new M3MatchAroundWholeView
            {
                BaseSprite = face.AddArt("Body", "match_around_whole"),
                Books = [.. corners.Select((at, i) => At(face.AddArt($"Stud {i + 1}", "match_around_stud", 1).Node, at))],
            };
        });
        kit.Obstacle(M3ElementKind.MatchAroundWhole).View = whole;
        Still(kit, M3ElementKind.MatchAroundWhole, "match_around_whole");

        // Has a single picture under tag 1, unlike the Granite below, whose tags run from 1 to 3.
        kit.Obstacle(M3ElementKind.StaticGranite).View = Looks.View("Fixed Granite", parts => new M3StaticGraniteView
        {
            body = parts.AddArt("Body", "static_granite"),
            Sprites = [new() { Tag = 1, Sprite = Looks.Art("static_granite") }],
        });
        Still(kit, M3ElementKind.StaticGranite, "static_granite");
    }

    private static void WithLives(BoardKit kit)
    {
        // Keys are lives, so box_1 is under 1 and box_3 under 3. The body starts with the picture
        // of three lives, as do the other bodies here that have three stages.
        var boxes = Stages("box_", 1, 3);
        kit.Obstacle(M3ElementKind.Box).View = Looks.View("Box", parts => new M3NativeBoxView
        {
            body = parts.AddArt("Body", "box_3"),
            Template = new() { Sprites = boxes },
        });
        StillByLives(kit, M3ElementKind.Box, boxes);

        var trash = Stages("trash_", 1, 3);
        // This view takes a list of tagged sprites in place of a dictionary, so each key becomes a
        // Tag: trash_2 goes in with tag 2. Granite is converted in the same way.
        kit.Obstacle(M3ElementKind.Trash).View = Looks.View("Trash", parts => new M3TrashView
        {
            body = parts.AddArt("Body", "trash_3"),
            Sprites = [.. trash.Select(stage => new TaggedSprite { Tag = stage.Key, Sprite = stage.Value })],
        });
        StillByLives(kit, M3ElementKind.Trash, trash);

        var granite = Stages("granite_", 1, 3);
        kit.Obstacle(M3ElementKind.Granite).View = Looks.View("Granite", parts => new M3NativeGraniteView
        {
            body = parts.AddArt("Body", "granite_3"),
            Sprites = [.. granite.Select(stage => new TaggedSprite { Tag = stage.Key, Sprite = stage.Value })],
        });
        StillByLives(kit, M3ElementKind.Granite, granite);

        var rockets = Stages("fireworks_", 1, 3);
        // EmptyTemplate needs an entry for 0 to 3 lives, all showing fireworks_0. Stages is called
        // there just for its keys, and the sprites it finds are dropped. Template itself has no
        // entry for 0.
        kit.Obstacle(M3ElementKind.Fireworks).View = Looks.View("Fireworks", parts => new M3NativeFireworks
        {
            Renderer = parts.AddArt("Body", "fireworks_3"),
            Template = new() { Sprites = rockets },
            EmptyTemplate = new() { Sprites = Stages("fireworks_", 0, 3).ToDictionary(s => s.Key, _ => Looks.Art("fireworks_0")) },
        });
        StillByLives(kit, M3ElementKind.Fireworks, rockets);

        var pots = Stages("honey_pot_", 1, 3);
        kit.Obstacle(M3ElementKind.HoneyPot).View = Looks.View("Honey Pot", parts => new M3NativeHoneyPot
        {
            RenderersToOrder = [parts.AddArt("Body", "honey_pot_3")],
            Template = new() { Sprites = pots },
        });
        StillByLives(kit, M3ElementKind.HoneyPot, pots);

        // White leaves the pictures as they are drawn, while the jelly's pink tints the same ones.
        // The stills don't follow the tint: they come from separate ice_cube_ and jelly_cube_
        // pictures.
        kit.Obstacle(M3ElementKind.IceCube).View = Cube("Ice Cube", Color.White);
        StillByLives(kit, M3ElementKind.IceCube, Stages("ice_cube_", 1, IceLives));
        kit.Obstacle(M3ElementKind.JellyCube).View = Cube("Jelly Cube", new Color(1, 0.62f, 0.82f));
        StillByLives(kit, M3ElementKind.JellyCube, Stages("jelly_cube_", 1, IceLives));

        var bushes = Stages("bush_", 1, 3);
        kit.Obstacle(M3ElementKind.Bush).View = Bush(bushes);
        StillByLives(kit, M3ElementKind.Bush, bushes);
    }

    // The cube view names its pictures itself; jelly is the same cube, tinted.
    private static M3IceCubeView Cube(string name, Color tint) => Looks.View(name, parts =>
    {
        // The 0 before the number is plain text, not padding: five lives give "stage-05", but ten
        // would give "stage-010". The clip names below follow the same pattern.
        var back = parts.AddArt("Back", $"icecube_stage-0{IceLives}_back_00");
        var front = parts.AddArt("Front", $"icecube_stage-0{IceLives}_front", 1);
        back.Color = front.Color = tint;
        // Five clips, ice_1_idle to ice_5_idle, each looping the front picture of its stage.
        // Raising IceLives asks for more clips here and for more stills in both cube families.
        var clips = Enumerable.Range(1, IceLives).Select(lives =>
            new FrameClip($"ice_{lives}_idle", 8, $"icecube_stage-0{lives}_front").Looped());
        // Only the front has an animator, so the clips leave the back at the picture of the last
        // stage.
        return new M3IceCubeView { back = back, front = front, frontAnimator = front.Node.Add(new FrameAnimator([.. clips])) };
    });

    /// <summary>
    /// Reads stages[3] directly, so the dictionary must hold a picture for three lives or building
    /// the bush throws. The body is at order 2, over the joins at 1, which lets it cover their
    /// edges. Both bottom corners use the same picture, and no flip is set here.
    /// </summary>
    private static M3NativeBushView Bush(Dictionary<int, Sprite> stages) => Looks.View("Bush", parts => new M3NativeBushView
    {
        Template = new() { Base = [stages[3]] },
        LivesTemplate = new() { Sprites = stages },
        Body = parts.AddArt("Body", "bush_3", 2),
        Bottom = parts.AddArt("Bottom", "bush_join_bottom", 1),
        Left = parts.AddArt("Left", "bush_join_left", 1),
        BottomLeft = parts.AddArt("Bottom Left", "bush_join_corner", 1),
        BottomRight = parts.AddArt("Bottom Right", "bush_join_corner", 1),
        BottomLeftDark = parts.AddArt("Bottom Left Dark", "bush_join_corner_dark", 1),
    });

    // What joins its neighbours of the same kind into one surface.
    private static void Surfaces(BoardKit kit)
    {
        // The orders stack the parts: shadow at -1, body at 0, layers at 1. The stills use the
        // ground_ pictures instead of the soil parts.
        kit.Obstacle(M3ElementKind.Ground).View = Looks.View("Ground", parts => new M3GroundView
        {
            shadow = parts.AddArt("Shadow", "soil_base_shadow", -1),
            body1 = parts.AddArt("Body", "soil_base"),
            bodyOther = parts.AddArt("Layers", "soil_empty_stage-02", 1),
        });
        StillByLives(kit, M3ElementKind.Ground, Stages("ground_", 1, 3));

        kit.Obstacle(M3ElementKind.GoldGround).View = Looks.View("Gold Ground", parts =>
        {
            // Made before the view because two fields need it: the renderer itself and the
            // animator added to its node.
            var gold = parts.AddArt("Gold", "gold_ground_gold_1", 1);
            // The number at the end of the clip's name is the lives, so the clip for two lives is
            // the gold name plus 2 and shows gold_ground_gold_2. These clips aren't looped.
            var clips = Enumerable.Range(1, 3).Select(lives =>
                new FrameClip(M3GoldGroundView.GoldClipName + lives, 8, $"gold_ground_gold_{lives}"));
            // The base picture goes in body here, where the plain Ground uses body1. In this view
            // body1 stays null, as null! only silences the compiler.
            return new M3GoldGroundView
            {
                shadow = parts.AddArt("Shadow", "soil_base_shadow", -1),
                body = parts.AddArt("Body", "soil_base"),
                body1 = null!,
                gold = gold,
                goldAnim = gold.Node.Add(new FrameAnimator([.. clips])),
            };
        });
        StillByLives(kit, M3ElementKind.GoldGround, Stages("gold_ground_", 1, 3));

        kit.Obstacle(M3ElementKind.ImmortalBush).View = Looks.View("Immortal Bush", parts =>
        {
            var rustle = parts.AddArt("Rustle", "shrub_rustle", 2);
            // Hidden at first, so the rustle covers nothing until its node is made active.
            rustle.Node.Active = false;
            // The same picture three times, so the clip lasts longer than one frame without
            // changing. AutoPlay below names it, and the two strings have to match.
            var clip = new FrameClip("rustle", 12, "shrub_rustle", "shrub_rustle", "shrub_rustle");
            return new M3ImmoBushView
            {
                shadow = parts.AddArt("Shadow", "shrub_shadow", -1),
                body = parts.AddArt("Body", "immortal-shrub"),
                quadPlash = parts.AddArt("Corner", "immortal-shrub_quad_grass", 1),
                interactiveAnim = rustle.Node.Add(new FrameAnimator(clip) { AutoPlay = "rustle" }),
            };
        });
        Still(kit, M3ElementKind.ImmortalBush, "immortal-shrub");

        // The open and shaded sprites are only stored for the view to choose from; the three
        // holders start with the closed body, the first stand and the flower. All four corner
        // shadows are one picture: going clockwise from the top left, the turn drops by a quarter
        // each time, through 0, 270, 180 and 90.
        kit.Obstacle(M3ElementKind.Cupcake).View = Looks.View("Cupcake", parts => new M3NativeCupcakeView
        {
            ClosedWhole = Looks.Art("cupcake_whole"),
            OpenTop = Looks.Art("cupcake_open_top"),
            OpenLeftAndTop = Looks.Art("cupcake_open_left_and_top"),
            OpenWhole = Looks.Art("cupcake_inner"),
            TopBottomShaded = Looks.Art("cupcake_top_bottom_shaded"),
            LeftShaded = Looks.Art("cupcake_left_shaded"),
            StandVariants = [Looks.Art("cupcake_stand_1"), Looks.Art("cupcake_stand_2")],
            BodyHolder = parts.AddArt("Body", "cupcake_whole"),
            StandHolder = parts.AddArt("Stand", "cupcake_stand_1"),
            FlowerHolder = parts.AddArt("Flower", "cupcake_flower"),
            ShadowLT = Corner(parts, "Shadow LT", 0),
            ShadowRT = Corner(parts, "Shadow RT", 270),
            ShadowRB = Corner(parts, "Shadow RB", 180),
            ShadowLB = Corner(parts, "Shadow LB", 90),
        });
        // Four stages, one more than the other pieces that join.
        StillByLives(kit, M3ElementKind.Cupcake, Stages("cupcake_", 1, 4));

        // The plain theme, with no silhouette set. It is the fallback for kinds missing from
        // MoldThemes and the base that Themed copies from.
        var mold = new M3MoldTheme
        {
            Whole = Looks.Art("mold_whole"),
            Inner = Looks.Art("mold_inner"),
            OpenTop = Looks.Art("mold_open_top"),
            OpenLeftAndTop = Looks.Art("mold_open_left_and_top"),
            TopBottomShaded = Looks.Art("mold_top_bottom_shaded"),
            LeftShaded = Looks.Art("mold_left_shaded"),
        };
        kit.Obstacle(M3ElementKind.Mold).View = Looks.View("Mold", parts =>
        {
            // Starts with an empty frame, faint and at about half size. The picture wanted comes
            // from the theme's MoldSilhouette.
            var silhouette = parts.AddArt("Wanted", "empty-frame", 1);
            (silhouette.Color, silhouette.Node.LocalScale) = (Color.White.WithAlpha(0.55f), new Vector2(0.55f));
            var counter = parts.AddChild("Counter");
            // The badge and the number are both children of this node, so switching it shows or
            // hides them together.
            counter.Active = false;
            counter.AddArt("Badge", "mold_counter_cat", 2);
            var count = counter.AddChild("Count", new WorldText
            {
                Color = new Color(0.14f, 0.11f, 0.21f),
                SortingOrder = 3,
                Layout = { Font = Font.Heavy, Size = 30, Wrap = false },
            });
            // ToDictionary throws on a repeated key, so MoldTargets must yield each mold kind
            // once. Two colours that map to the same kind would stop the registration here.
            return new M3NativeMoldView
            {
                CounterContainer = counter,
                Counter = count,
                FallbackTheme = mold,
                MoldThemes = MoldTargets().ToDictionary(target => target.Kind, target => Themed(mold, target.Sprite)),
                BodyHolder = parts.AddArt("Body", "mold_whole"),
                SilhouetteHolder = silhouette,
            };
        });
        StillByLives(kit, M3ElementKind.Mold, Stages("mold_", 1, 3));
    }

    /// <summary>What each kind of mold asks for, as the picture that it shows in every one of its cells.</summary>
    private static IEnumerable<(M3MoldKind Kind, string Sprite)> MoldTargets()
    {
        // Marble1 plus 0 to 9 reaches Marble10 only while the ten values are consecutive in the
        // enum, an assumption that NumberOf shares.
        M3Color[] colors =
        [
            .. Enumerable.Range(0, 10).Select(n => M3Color.Marble1 + n), M3Color.Coin, M3Color.Chameleon,
        ];
        // Colours without a mold kind map to None and are left out, which also keeps None from
        // turning up as a repeated key.
        foreach (var color in colors.Where(color => M3ElementKind.Marble.ToMoldKind(color) != M3MoldKind.None))
        {
            yield return (M3ElementKind.Marble.ToMoldKind(color), MarblePrototypes.SpriteOf(color));
        }

        // Pieces with several stages are shown by one fixed stage, such as trash_2 or ice_cube_3,
        // whatever lives the pieces on the board have.
        yield return (M3MoldKind.Cherry, "cherry");
        yield return (M3MoldKind.Trash, "trash_2");
        yield return (M3MoldKind.Souvenir, "souvenir");
        yield return (M3MoldKind.EvoBomb2, "evobomb_2");
        yield return (M3MoldKind.EvoBomb3, "evobomb_3");
        yield return (M3MoldKind.EvoBomb4, "evobomb_4");
        yield return (M3MoldKind.Box, "box_3");
        yield return (M3MoldKind.Fireworks, "fireworks_3");
        yield return (M3MoldKind.Gold, "gold_ground_gold_3");
        yield return (M3MoldKind.Honeypot, "honey_pot_3");
        yield return (M3MoldKind.Ice, "ice_cube_3");
    }

    /// <summary>
    /// Makes a new theme for each target so that each has its own silhouette, while the mold's
    /// sprites are shared and the plain theme stays untouched. A sprite added to the plain theme
    /// has to be copied here too, or only the fallback will have it.
    /// </summary>
    private static M3MoldTheme Themed(M3MoldTheme plain, string wanted) => new()
    {
        Whole = plain.Whole,
        Inner = plain.Inner,
        OpenTop = plain.OpenTop,
        OpenLeftAndTop = plain.OpenLeftAndTop,
        TopBottomShaded = plain.TopBottomShaded,
        LeftShaded = plain.LeftShaded,
        MoldSilhouette = Looks.Art(wanted),
    };

    /// <summary>
    /// Returns the node it moves, so that a part can be added, placed and collected within one
    /// expression, as the studs are.
    /// </summary>
    private static Node At(Node node, Vector2 position)
    {
        node.LocalPosition = position;
        return node;
    }

    private static SpriteRenderer Corner(Node parts, string name, float turn)
    {
        var corner = parts.AddArt(name, "cupcake_shadow_corner", 1);
        corner.Node.LocalRotation = turn;
        return corner;
    }

    // Pieces that come in the marble colours.
    private static void Colored(BoardKit kit)
    {
        // Filled by the loop before any view is built. The views and stills below hold these same
        // objects, so each colour's sprite is looked up once.
        var marbles = new ColorizedElementTemplate();
        var locks = new ColorizedElementTemplate();
        foreach (var color in ColoredBody.Colors)
        {
            marbles.Sprites[color] = Looks.Art(MarblePrototypes.SpriteOf(color));
            // The number comes from the colour, so Marble3 gives colorized_blocker_3. A colour
            // added to ColoredBody.Colors needs a blocker picture with its number as well as a
            // marble picture.
            locks.Sprites[color] = Looks.Art($"colorized_blocker_{MarblePrototypes.NumberOf(color)}");
        }

        kit.Obstacle(M3ElementKind.IceBomb).View = Looks.View("Ice Bomb", parts =>
        {
            // The shell is at order 1, over the core at 0. The view is given only the core as its
            // Body, so the colour changes inside while the shell stays the same.
            parts.AddArt("Shell", "ice_bomb", 1);
            return new M3ColorizedBlockerView { Body = parts.AddArt("Body", "ice_bomb_core"), Template = marbles };
        });
        kit.Stills.Map[M3ElementKind.IceBomb] = new() { Sprite = Looks.Art("ice_bomb"), ColoredSprites = marbles.Sprites };

        var blocker = Looks.View("Colorized Blocker", parts => new M3ColorizedBlockerView
        {
            Body = parts.AddArt("Body", "colorized_blocker_3"),
            Template = locks,
        });
        // Breathing and bursting both target Scale/Body, the one part of this view.
        blocker.Animator = blocker.Node.Add(new ElementAnimator(
            Looks.Breathe(M3BaseView.IdleAnimName, "Scale/Body", 0.02f, 2.4f),
            Looks.Pop(M3BaseView.DestroyAnimName, "Scale/Body")));
        kit.Obstacle(M3ElementKind.ColorizedBlocker).View = blocker;
        // Reads the sprite back from the template, so the loop above must have run and
        // ColoredBody.Colors must include Marble3. That sprite is the plain still, and
        // ColoredSprites holds the one for each colour.
        kit.Stills.Map[M3ElementKind.ColorizedBlocker] = new() { Sprite = locks.Sprites[M3Color.Marble3], ColoredSprites = locks.Sprites };

        // A spent quarter stays until the whole block goes, and an ice bomb may freeze it meanwhile. A quarter knows
        // its place by the one neighbour across its corner: one to the top left makes it the bottom-right quarter.
        var quarters = Stages("match_around_", 0, 3);
        // The index in the array is the number of lives, so all four entries must stay in order:
        // Quarter("br") runs from match_around_br_0, the spent one, to match_around_br_3.
        Sprite?[] Quarter(string corner) => [.. Enumerable.Range(0, 4).Select(lives => Looks.Art($"match_around_{corner}_{lives}"))];
        // The template's names say where the neighbour is and the pictures say which quarter this
        // is, so the two are crossed. With the neighbour at the top left and two lives left,
        // TopLeft[2] is match_around_br_2.
        kit.Obstacle(M3ElementKind.MatchAround).View = Looks.View("Match Around Quarter", parts => new MatchAroundView
        {
            Body = parts.AddArt("Body", "match_around_3"),
            Template = new()
            {
                TopLeft = Quarter("br"),
                TopRight = Quarter("bl"),
                BottomLeft = Quarter("tr"),
                BottomRight = Quarter("tl"),
            },
        });
        // The stills have no corner in their names: they use match_around_0 to match_around_3,
        // with 0 included for a spent quarter.
        StillByLives(kit, M3ElementKind.MatchAround, quarters);
    }

    /// <summary>
    /// Needs at least one clip name, since clips[0] is the starting picture and an empty list would
    /// throw. Each name serves twice, as the clip's name and as its only frame, so "heart_left"
    /// plays the picture heart_left.
    /// </summary>
    private static M3HalfHearthView Heart(string name, string layer, params string[] clips) => Looks.View(
        name,
        parts =>
        {
            var body = parts.AddArt("Body", clips[0]);
            var frames = clips.Select(clip => new FrameClip(clip, 10, clip)).ToArray();
            return new M3HalfHearthView { body = body, bodyAnim = body.Node.Add(new FrameAnimator(frames)) };
        },
        layer);
}
