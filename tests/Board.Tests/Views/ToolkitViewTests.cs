/*
 * Exercises board views one at a time on prototypes built in code: lives, neighbours, targets,
 * selection, idle motion and destruction. The static builders such as Mold, Shell and Box describe
 * a prototype with the sprites and clip names its view looks up, and Take spawns it under the
 * sheet, configures it and activates it. ToolkitCell does its own spawning for M3CellView. Tests
 * then call the view's update or animate methods, step host.Run where time matters, and read
 * sprites, active flags and transforms.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Views.Destroy;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The views that the shipped board does not use, on small prototypes of the shipped art.</summary>
public sealed class ToolkitViewTests : ViewSheet
{
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void A_honey_pot_loses_its_cap_then_its_honey_then_itself(int lives, bool pot, bool honey, bool cap)
    {
        var view = Take(Plain.View("Honey Pot", parts => new M3HoneyPotView
        {
            pot = Art(parts, "Pot", "honey_pot_1"),
            honey = Art(parts, "Honey", "fx_honey_1"),
            cap = Art(parts, "Cap", "honey_pot_3"),
        }));
        // Parts go from the top down: three lives show everything, two drop the cap, and zero
        // hides the pot as well.
        view.UpdateLives(lives);
        Assert.Equal((pot, honey, cap), (view.pot.Node.Active, view.honey.Node.Active, view.cap.Node.Active));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_fireworks_box_carries_a_rocket_for_each_life_up_to_three(int lives, int rockets)
    {
        var view = Take(Fireworks());
        view.UpdateLives(lives);
        // Counts active rockets without caring which ones they are. Five lives still give three,
        // and zero lives also hide the box body.
        Assert.Equal(rockets, new[] { view.rocket1, view.rocket2, view.rocket3 }.Count(rocket => rocket.Node.Active));
        Assert.Equal(lives > 0, view.body.Node.Active);
    }

    [Fact]
    public void Toolkit_granite_shows_the_picture_of_its_lives_and_nothing_when_it_has_none()
    {
        // The body starts on granite_2, so finding granite_1 after the first update proves that
        // the picture was changed.
        var view = Take(Plain.View("Granite", parts => new M3GraniteView { body = Art(parts, "Body", "granite_2") }));
        view.UpdateLives(1);
        Assert.Equal("granite_1", view.body.Sprite!.Name);
        view.UpdateLives(0);
        // Without lives the body gets a named empty sprite rather than null, which is why the name
        // can still be read.
        Assert.Equal(M3BaseView.EmptySpriteName, view.body.Sprite!.Name);
    }

    [Fact]
    public void A_rocket_explosion_ends_when_both_its_clips_have_ended()
    {
        BoardContent.CreateConfig();
        // Here the pool is asked by name instead of by prototype, and the result may be null, so
        // it is asserted before use.
        var explosion = ViewPool.Shared.Spawn(new M3EffectsNames().RocketExplosion)?.Get<RocketExplosion>();
        Assert.NotNull(explosion);
        var ended = 0;
        // The event is static and shared by destroy views, so the handler counts only the endings
        // of this explosion.
        M3DestroyView.On_DestroyAnimationFinished += view => ended += view == explosion ? 1 : 0;
        explosion.Play();
        host.Run(0.1f);
        Assert.Equal((0, true), (ended, explosion.darkBack.Node.Active));
        // By 0.4 s both clips are over. A count of exactly 1 shows that the end is reported once
        // for the pair and not once per clip.
        host.Run(0.3f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_mold_shows_its_target_as_a_counter_or_an_icon_in_the_targets_colours()
    {
        var mold = Take(Mold());
        // As a counter the mold hides its icon and gives both counter halves the picture of the
        // target's kind.
        mold.SetTarget(M3MoldKind.Cat, 3, isCounter: true);
        Assert.Equal((true, false), (mold.counterGO.Active, mold.icon.Node.Active));
        Assert.Equal(("mold_counter_cat", "mold_counter_cat"), (mold.leftCounter.Sprite!.Name, mold.rightCounter.Sprite!.Name));
        // One target sets two colours: a darker one on the base layer and a lighter one on the
        // glow layer.
        Assert.Equal(Color.FromBytes(7, 97, 85), mold.baseView.bodySprite.Color);
        Assert.Equal(Color.FromBytes(67, 148, 138), mold.glowView.bodySprite.Color);

        // The same mold is reused, so this also shows that a new target replaces the counter look
        // and the earlier colours.
        mold.SetTarget(M3MoldKind.Trash, 0, isCounter: false);
        Assert.Equal(("no_place", Color.Black), (mold.icon.Sprite!.Name, mold.baseView.bodySprite.Color));

        // Base and glow get the same piece for the same neighbours, and their sprite names differ
        // only in the layer part.
        mold.UpdateVisual(1, true, false, true, false, true, false, false, false);
        Assert.Equal("mold_base_D2", mold.baseView.bodySprite.Sprite!.Name);
        Assert.Equal("mold_glow_D2", mold.glowView.bodySprite.Sprite!.Name);
    }

    /// <summary>
    /// Joined on one side, the cupcake uses piece 1 whichever side that is, turned to fit. The
    /// offsets are those that bring a 1.28 square back into place after a turn about the middle of
    /// its bottom edge: a half turn drops it by 1.28, so it is raised by 1.28, and a quarter turn
    /// needs 0.64 both ways.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 15, 0, 0, 0)]
    [InlineData(false, false, false, true, 1, 180, 0, 1.28f)]
    [InlineData(true, false, false, false, 1, 90, 0.64f, 0.64f)]
    [InlineData(false, false, false, false, 0, 0, 0, 0)]
    public void A_toolkit_cupcake_turns_and_lifts_its_piece_to_join_its_neighbours(
        bool left, bool right, bool top, bool bot, int piece, float angle, float x, float y)
    {
        var cupcake = Take(Cupcake());
        // The last four flags stay false, so only the straight neighbours decide the piece.
        cupcake.UpdateVisual(1, left, right, top, bot, false, false, false, false);
        Assert.Equal($"cupcake_body_{piece}", cupcake.body.Sprite!.Name);
        Assert.Equal(angle, cupcake.body.Node.LocalRotation);
        Assert.Equal(x, cupcake.body.Node.LocalPosition.X, 0.001f);
        Assert.Equal(y, cupcake.body.Node.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_toolkit_box_plays_the_clip_of_its_lives_and_stops_when_it_has_none()
    {
        var box = Take(Box());
        box.UpdateLives(2);
        Assert.True(box.bodyAnim.IsPlaying("box_2"));
        // Losing the last life must both hide the body and stop the clip that the previous update
        // started.
        box.UpdateLives(0);
        Assert.Equal((false, false), (box.body.Node.Active, box.bodyAnim.Playing));
    }

    [Fact]
    public void A_box_that_breaks_into_six_parts_ends_when_the_last_part_has_fallen()
    {
        var root = new Node("Box Parts");
        var parts = "ABCDEF".Select(letter =>
        {
            var part = Art(root, $"Part {letter}", "fx_planks_1");
            // Part A gets 2 frames and each later part one more, up to 7 for F, so at 10 frames a
            // second they end between 0.2 s and 0.7 s. Math.Min repeats picture 6 for F's seventh
            // frame.
            return part.Node.Add(new FrameAnimator(new FrameClip("fall", 10, [.. Enumerable.Range(1, 2 + letter - 'A').Select(n => $"fx_planks_{Math.Min(n, 6)}")])));
        }).ToArray();
        var view = ViewPool.Shared.Spawn(root.Add(new M3Box3DestroyView
        {
            sortingGroup = root.Add(new SortingGroup()),
            partAAnim = parts[0],
            partBAnim = parts[1],
            partCAnim = parts[2],
            partDAnim = parts[3],
            partEAnim = parts[4],
            partFAnim = parts[5],
        }));
        var ended = 0;
        // Filtering by view keeps the ending of any other destroy view out of the count.
        M3DestroyView.On_DestroyAnimationFinished += destroyed => ended += destroyed == view ? 1 : 0;
        view.Play();
        // At 0.55 s parts A to D have finished, while E needs 0.6 s and F 0.7 s, so the view must
        // not have ended. The next step reaches 0.85 s, past them all.
        host.Run(0.55f);
        Assert.Equal(0, ended);
        host.Run(0.3f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_toolkit_cell_in_the_boards_corner_draws_its_two_outer_strips()
    {
        var cell = ToolkitCell();
        // There is no neighbour on the left or above, but there is one on the right, below and
        // diagonally between those two. Each outer strip is therefore rounded at the board's
        // corner and straight where the next cell carries it on.
        cell.UpdateVisual(true, false, true, false, true, false, false, false, true, true, false, true, false);
        Assert.Equal("cell_topside_rounded-straight", cell.borderTop.Sprite!.Name);
        Assert.Equal("cell_leftside_rounded-straight", cell.borderLeft.Sprite!.Name);
        Assert.Equal((true, true, false, false), (cell.borderTop.Node.Active, cell.borderLeft.Node.Active, cell.borderBottom.Node.Active, cell.borderRight.Node.Active));
    }

    [Fact]
    public void A_hole_shows_the_corner_and_sides_of_the_cells_above_and_left_of_it()
    {
        var cell = ToolkitCell();
        // The first flag makes this a hole, with cells on the left and above. Their meeting point
        // gives the inner corner, while the top right and bottom left quarters show the ends of
        // those two sides.
        cell.UpdateVisual(false, true, false, true, false, false, false, false, false, false, false, false, false);
        Assert.Equal(
            ["cell_inner_corner_top-left", "cell_inner_rounded_topside-right", "cell_inner_rounded_leftside-bot"],
            new[] { cell.cellTopLeft, cell.cellTopRight, cell.cellBotLeft }.Select(quarter => quarter.Sprite!.Name));
        // The bottom right quarter touches neither neighbour, so it stays hidden, as does the full
        // cell picture.
        Assert.False(cell.cellBotRight.Node.Active);
        Assert.False(cell.cellFull.Active);
    }

    [Fact]
    public void Without_decals_no_toolkit_cell_carries_a_border_detail()
    {
        var cell = ToolkitCell();
        cell.Setup(new M3BoardConfig { ElementsConfig = new() { EnabledCellDecals = false } }, new M3Cell());
        // Repeating the update also catches a detail that would turn up on only some of the calls.
        for (int i = 0; i < 20; i++)
        {
            cell.UpdateVisual(true, true, true, true, true, true, true, true, true, false, false, false, false);
            Assert.DoesNotContain(new[] { cell.topDecale, cell.botDecale, cell.leftDecale, cell.rightDecale }, decal => decal.Node.Active);
        }
    }

    /// <summary>
    /// The scale grows from 0.7 to 0.85 to 1 with the lives, but zero lives give full size again
    /// rather than something smaller than one life.
    /// </summary>
    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.85f)]
    [InlineData(3, 1)]
    [InlineData(0, 1)]
    public void A_shell_shrinks_with_its_lives(int lives, float scale)
    {
        var shell = Take(Shell());
        shell.UpdateLives(lives);
        Assert.Equal(new Vector2(scale), shell.liveScaler.LocalScale);
    }

    [Fact]
    public void A_shells_core_keeps_its_colour_through_darkening_and_its_blobs_only_show_at_rest()
    {
        var shell = Take(Shell());
        shell.SetCoreColor(Color.Red);
        shell.AnimateIdle(true);
        Assert.True(shell.blob1Anim.Node.Active && shell.blob2Anim.Node.Active);
        // The second call comes before any time has passed, so it takes over from a darkening that
        // has barely begun. Fading to white must bring back the core's own red and not leave it
        // white.
        shell.AnimateDarklight(Color.Gray, 0.1f);
        shell.AnimateDarklight(Color.White, 0.1f);
        host.Run(0.3f);
        Assert.Equal(Color.Red, shell.core.Color);
        // Falling ends the rest state, so the blobs that AnimateIdle showed must be hidden at
        // once, without a time step.
        shell.AnimateFall();
        Assert.False(shell.blob1Anim.Node.Active || shell.blob2Anim.Node.Active);
    }

    [Fact]
    public void A_toolkit_marble_reverses_a_selection_from_the_mirrored_frame()
    {
        var marble = Take(Plain.View("Fox", parts =>
        {
            var body = Art(parts, "Body", "marble_10");
            string[] clips = ["fox_idle", "fox_idle-to-select", "fox_select-to-idle", "fox_selected", "fox_static"];
            // Eight frames per clip leave room for a mirrored start that is clearly neither the
            // first nor the last frame.
            var frames = Enumerable.Repeat("marble_10", 8).ToArray();
            return new FoxMarble { body = body, bodyAnim = body.Node.Add(new FrameAnimator([.. clips.Select(clip => new FrameClip(clip, 10, frames))])) };
        }));
        marble.AnimateIdle(true);
        Assert.Equal(("fox_idle", 0), (marble.bodyAnim.CurrentClip!.Name, marble.bodyAnim.CurrentFrame));

        marble.ChangeSelection(true);
        // At 10 frames a second the selecting clip is near frame 3 of 0 to 7. The way back starts
        // at the mirrored frame, 7 - 3 = 4, and the range up to 6 also accepts a clip that is one
        // or two frames behind.
        host.Run(0.3f);
        marble.ChangeSelection(false);
        Assert.Equal("fox_select-to-idle", marble.bodyAnim.CurrentClip!.Name);
        Assert.InRange(marble.bodyAnim.CurrentFrame, 4, 6);
    }

    [Fact]
    public void The_toolkit_views_draw_from_the_shipped_art()
    {
        var mold = Take(Mold());
        // The mold takes its picture and colours from a target, so it gets one before it joins the
        // others.
        mold.SetTarget(M3MoldKind.Fox, 0, isCounter: false);
        M3BaseView[] views =
        [
            mold,
            Take(Cupcake()),
            Take(Box()),
            Take(Fireworks()),
            Take(Plain.View("Granite", parts => new M3GraniteView { body = Art(parts, "Body", "granite_2") })),
            Take(Plain.View("Kite", parts => new M3KiteBonusView { body = Art(parts, "Body", "kite") })),
            Take(Plain.View("Lightning", parts => new M3LightningView { body = Art(parts, "Body", "lightning") })),
            Take(Plain.View("Drop", parts => new M3DropElementView { body = Art(parts, "Body", "souvenir") })),
            Take(Plain.View("Ladybug", parts =>
            {
                var body = Art(parts, "Body", "cherry");
                var clips = new[] { 1, 2, 3 }.Select(n => new FrameClip($"ladybug_{n}", 8, "cherry"));
                return new M3LadybugView { body = body, bodyAnim = body.Node.Add(new FrameAnimator([.. clips])) };
            })),
        ];
        foreach (var (index, view) in views.Index())
        {
            // Six views fill a row, 1.4 apart, and the integer division index / 6 picks the row.
            // Index 8, for example, lands at x = 2 * 1.4 - 3.5 = -0.7 and y = 1 - 1.6 = -0.6.
            view.Node.LocalPosition = new Vector2(index % 6 * 1.4f - 3.5f, 1 - index / 6 * 1.6f);
            view.UpdateLives(2);
            view.AnimateIdle(true);
        }

        // Idle clips get a moment to run, so the picture is taken in motion and not on the first
        // frame.
        host.Run(0.3f);
        host.Screenshot("sheet-toolkit-views");
    }

    private static SpriteRenderer Art(Node parts, string name, string sprite) =>
        parts.AddChild(name, new SpriteRenderer { Sprite = Sprites.Get(sprite) });

    private static M3ShellView Shell() => Plain.View("Shell", parts =>
    {
        // All layers hang under this node, so scaling it for the lives shrinks the whole shell
        // together.
        var scaler = parts.AddChild("Lives");
        // Each look becomes one clip per layer, named like shell_core_fall. The names must match
        // what the view plays, while a single still frame is enough for these tests.
        string[] looks = ["idle", "fall", "selected", "selecting", "deselecting", "skew-left", "skew-right"];
        (SpriteRenderer, FrameAnimator) Layer(string layer, string sprite, string[] clips)
        {
            var renderer = Art(scaler, layer, sprite);
            return (renderer, renderer.Node.Add(new FrameAnimator([.. clips.Select(clip => new FrameClip(clip, 20, sprite))])));
        }

        (SpriteRenderer, FrameAnimator) Looking(string layer, string sprite) =>
            Layer(layer, sprite, [.. looks.Select(look => $"shell_{layer}_{look}")]);

        var shell = new M3ShellView { liveScaler = scaler };
        (shell.body, shell.bodyAnim) = Looking("body", "marble_random");
        (shell.core, shell.coreAnim) = Looking("core", "fx_dot");
        (shell.glimpse, shell.glimpseAnim) = Looking("glimpse", "fx_spark");
        (shell.reflex, shell.reflexAnim) = Looking("reflex", "fx_glow");
        (shell.shadow, shell.shadowAnim) = Looking("shadow", "marble_shadow");
        (shell.blob1, shell.blob1Anim) = Layer("blob1", "fx_dot", ["shell_body_blob_idle"]);
        (shell.blob2, shell.blob2Anim) = Layer("blob2", "fx_dot", ["shell_body_blob_idle"]);
        return shell;
    });

    private M3CellView ToolkitCell()
    {
        var root = new Node("Toolkit Cell");
        var border = root.AddChild("Border");
        // Quarter pieces sit 0.32 from the centre on both axes, and the signs choose the corner:
        // top left is (-0.32, 0.32).
        var quarter = new Vector2(0.32f);
        SpriteRenderer Quarter(string name, Vector2 at)
        {
            var piece = Art(root, name, "cell_inner_corner_top-left");
            piece.Node.LocalPosition = at;
            return piece;
        }

        // The full picture lies under the body node, while strips and details lie under the border
        // node, so either group can be switched as a whole.
        var body = root.AddChild("Body");
        var cell = root.Add(new M3CellView
        {
            borderGO = border,
            cellBodyGO = body,
            cellFull = Art(body, "Full", "cell").Node,
            spawnerSprite = Art(root, "Spawner", "spawner"),
            customSpawnerSprite = Art(root, "Custom Spawner", "custom_spawner_1"),
            portalEnter = root.AddChild("Portal Enter"),
            portalExit = root.AddChild("Portal Exit"),
            cellTopLeft = Quarter("Top Left", quarter * new Vector2(-1, 1)),
            cellTopRight = Quarter("Top Right", quarter),
            cellBotLeft = Quarter("Bottom Left", -quarter),
            cellBotRight = Quarter("Bottom Right", quarter * new Vector2(1, -1)),
            borderTop = Art(border, "Top", "cell_topside_rounded-rounded"),
            borderBottom = Art(border, "Bottom", "cell_botside_rounded-rounded"),
            borderLeft = Art(border, "Left", "cell_leftside_rounded-rounded"),
            borderRight = Art(border, "Right", "cell_rightside_rounded-rounded"),
            topDecale = Art(border, "Top Detail", "cell_border-detail-0"),
            botDecale = Art(border, "Bottom Detail", "cell_border-detail-0"),
            leftDecale = Art(border, "Left Detail", "cell_border-detail-0"),
            rightDecale = Art(border, "Right Detail", "cell_border-detail-0"),
            evoBombEffector = Art(root, "Bomb Reach", "cell_reach"),
        });
        // Spawned under the sheet and activated without PreshowConfig, unlike the views that go
        // through Take.
        var view = ViewPool.Shared.Spawn(cell, sheet);
        view.Node.Active = true;
        return view;
    }

    private static M3MoldView Mold() => Plain.View("Mold", parts =>
    {
        // Builds one tiled layer. Base and glow have the same structure and differ in the body
        // sprite they start with.
        M3TiledView Layer(string name, string sprite)
        {
            var layer = parts.AddChild(name);
            return layer.Add(new M3TiledView
            {
                bodySprite = Art(layer, "Body", sprite),
                topLeftSprite = Art(layer, "Top Left", "mold_base_e"),
                topRightSprite = Art(layer, "Top Right", "mold_base_f"),
            });
        }

        var counter = parts.AddChild("Counter");
        return new M3MoldView
        {
            baseView = Layer("Base", "mold_base_A"),
            glowView = Layer("Glow", "mold_glow_A"),
            icon = Art(parts, "Icon", "no_place"),
            counterGO = counter,
            leftCounter = Art(counter, "Left", "mold_counter_cat"),
            rightCounter = Art(counter, "Right", "mold_counter_cat"),
        };
    });

    private static M3CupcakeView Cupcake() => Plain.View("Cupcake", parts => new M3CupcakeView
    {
        shadow = Art(parts, "Shadow", "cupcake_body_0"),
        body = Art(parts, "Body", "cupcake_body_0"),
        cake = Art(parts, "Cake", "cupcake_cake"),
    });

    private static M3BoxView Box() => Plain.View("Box", parts =>
    {
        var body = Art(parts, "Body", "box_3");
        // One single-frame clip per number of lives, from box_1 to box_3. UpdateLives finds its
        // clip by this name, so the number in it has to equal the lives.
        var clips = new[] { 1, 2, 3 }.Select(n => new FrameClip($"box_{n}", 8, $"box_{n}"));
        return new M3BoxView { body = body, bodyAnim = body.Node.Add(new FrameAnimator([.. clips])) };
    });

    private static M3FireworksView Fireworks() => Plain.View("Fireworks", parts =>
    {
        // The array order fixes which rocket is which: rocket1 is the left one at -0.26, rocket2
        // the middle one and rocket3 the right one.
        var rockets = new[] { -0.26f, 0, 0.26f }.Select((x, i) =>
        {
            var rocket = Art(parts, $"Rocket {i + 1}", "fx_rockets_1");
            rocket.Node.LocalPosition = new Vector2(x, 0.2f);
            return rocket;
        }).ToArray();
        return new M3FireworksView
        {
            body = Art(parts, "Body", "fireworks_0"),
            rocket1 = rockets[0],
            rocket2 = rockets[1],
            rocket3 = rockets[2],
        };
    });

    private T Take<T>(T prototype)
        where T : M3BaseView
    {
        // PreshowConfig comes before activation, so the view is configured by the time its node is
        // switched on. Tests work on the spawned view and not on the prototype.
        var view = ViewPool.Shared.Spawn(prototype, sheet);
        view.PreshowConfig();
        view.Node.Active = true;
        return view;
    }

    private sealed class FoxMarble : M3MarbleView
    {
        /// <summary>
        /// This name is the prefix of the clips built in the marble test, such as fox_idle, and the
        /// two must agree for the view to find them.
        /// </summary>
        public override string MarbleName => "fox";
    }
}
