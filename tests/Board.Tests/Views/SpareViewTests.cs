/*
 * Runs views that the shipped config does not use, from SparePrototypes, and checks pictures,
 * angles, clips and curve points after each call. Most are spawned onto the sheet from the base
 * class, and Place gives them a slot side by side so that one screenshot can show them together.
 * The first two tests walk through many views in a single scene, so their steps share one clock
 * and must keep their order. The later ones look closely at the ray beams and the wavy line.
 */
using JornBoard;
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Views.Destroy;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Pooling;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The views that the shipped board leaves aside, on their prototypes of the shipped art.</summary>
public sealed class SpareViewTests : ViewSheet
{
    /// <summary>
    /// The config itself is not kept; the call is made for the board content it sets up before any
    /// spare view is spawned.
    /// </summary>
    public SpareViewTests() => BoardContent.CreateConfig();

    [Fact]
    public void The_spare_views_do_their_work_and_leave_a_sheet_of_themselves()
    {
        var box = Place(ViewPool.Shared.Spawn(SparePrototypes.Box(), sheet), 0);
        var stages = new List<string?>();
        // Goes down through 0, where the box has no sprite, which is why the expected list ends in
        // null.
        for (int lives = 3; lives >= 0; lives--)
        {
            box.UpdateLives(lives);
            stages.Add(box.Body.Sprite?.Name);
        }

        // Gives the box a picture again for the screenshot, since the loop left it empty.
        box.UpdateLives(2);

        var bomb = Place(ViewPool.Shared.Spawn(SparePrototypes.Bomb(), sheet), 1);
        bomb.UpdateLives(1);
        bomb.AnimateIdle(true);
        var ice = Place(ViewPool.Shared.Spawn(SparePrototypes.FrozenMarble(), sheet), 2);
        ice.UpdateLives(2);
        ice.SetElemAnimName("marble_blue");
        var ray = Place(ViewPool.Shared.Spawn(SparePrototypes.Ray(), sheet), 3);
        ray.SetDirection(M3Direction.Up);
        ray.SetActive(true);
        ray.SetEmittersActive(true);
        var kite = Place(ViewPool.Shared.Spawn(SparePrototypes.Kite(), sheet), 4);
        var arrow = Place(ViewPool.Shared.Spawn(SparePrototypes.GravityArrow(), sheet), 5);
        arrow.SetDirection(M3Direction.Left);
        var shell = Place(ViewPool.Shared.Spawn(SparePrototypes.ShellBreak(), sheet), 6);
        var broken = 0;
        // The event is static and reports every break-up, so the count goes up for this shell
        // alone. A second report would make it 2 and fail the check below.
        M3DestroyView.On_DestroyAnimationFinished += view => broken += view == shell ? 1 : 0;
        shell.Play();
        host.Run(0.1f);
        host.Screenshot("sheet-spare-views");

        Assert.Equal(["box_3", "box_2", "box_1", null], stages);
        // The element name marble_blue is turned into the sprite marble_4, and the two lives pick
        // the second ice stage.
        Assert.Equal(("icecube_stage-02_back_00", "marble_4"), (ice.back.Sprite?.Name, ice.elem.Sprite?.Name));
        // Up turns the ray's parts by 90 degrees, while the arrow set to Left below turns its
        // whole node by -90.
        Assert.Equal(("spring_kite_top", 90f), (ray.Body.Sprite?.Name, ray.rotateTransforms[0].Rotation));
        Assert.Equal((-90f, Color.Yellow), (arrow.Node.Rotation, arrow.Node.Get<SpriteRenderer>()!.Color));
        kite.SetActive(false);
        Assert.All(kite.OrderableRenderers, renderer => Assert.False(renderer.Enabled));

        var bombGone = false;
        // The bomb is destroyed after the screenshot, so the sheet still shows it. The 0.5 s run
        // leaves room for the 0.2 s destruction.
        bomb.On_ViewDestroyFinished += _ => bombGone = true;
        bomb.AnimateDestroy(0.2f);
        host.Run(0.5f);
        Assert.True(bombGone);
        Assert.Equal(1, broken);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void The_spare_cells_marks_and_effects_join_switch_and_end()
    {
        var bubble = Place(ViewPool.Shared.Spawn(SparePrototypes.Bubble(), sheet), 0, -2);
        // After the life count the flags run left, right, top, bottom. Left and bottom are set
        // here, which gives bubble_left-bot; the hedge below has left and top and shows its
        // connection picture.
        bubble.UpdateVisualMain(1, true, false, false, true, false, false, false, false);
        var hedge = Place(ViewPool.Shared.Spawn(SparePrototypes.Hedge(), sheet), 1, -2);
        hedge.UpdateVisual(1, true, false, true, false, false, false, false, false);
        var tile = Place(ViewPool.Shared.Spawn(SparePrototypes.TintedTile(), sheet), 2, -2);
        tile.DoUpdate(true, true, false, false, true, false, false, false, false);
        tile.SetColor(new Color(0.9f, 0.5f, 0.3f));
        var border = Place(ViewPool.Shared.Spawn(SparePrototypes.HoleBorder(), sheet), 3, -2);
        border.UpdateVisual(false, true, false, true, false, false, false, false, true, false, false, false, false);
        var cell = Place(ViewPool.Shared.Spawn(SparePrototypes.EditorCell(), sheet), 4, -2);
        cell.ConfigCellStatic(true, true, 2, true, false, false);
        var line = Place(ViewPool.Shared.Spawn(SparePrototypes.PortalLine(), sheet), 5, -2);
        var mist = Place(ViewPool.Shared.Spawn(SparePrototypes.EditorMist(), sheet), 6, -2);
        mist.UpdateVisualMain(1, false, false, false, false, false, false, false, false);
        // The colour for one life is kept, because the next update overwrites it and the check
        // below needs both.
        var oneLife = mist.Body.Color;
        mist.UpdateVisualMain(2, false, false, false, false, false, false, false, false);

        var finger = Place(ViewPool.Shared.Spawn(SparePrototypes.Finger(), sheet), 0, 2);
        // The path is made from the finger's own position, so it has to be placed first.
        finger.Setup([finger.Node.Position, finger.Node.Position + new Vector2(1.5f, 0)], 0.4f);
        var marble = Place(ViewPool.Shared.Spawn(SparePrototypes.ScreenMarble(), sheet), 2, 2);
        marble.SetMarble(Quillbrook.Platform.Assets.Sprites.Get("marble_4"));
        // The flash is created directly and not spawned, so it is put under the sheet by hand.
        // When it ends it is destroyed, which is checked further down, and not returned to the
        // pool.
        var flash = SparePrototypes.ScreenFlash();
        flash.Node.SetParent(sheet);
        Place(flash, 4, 2);
        var ended = new List<M3Effect>();
        M3Effect.On_M3EffectAnimationFinished += ended.Add;
        // Starts the hedge's touch animation, which must still be running at 0.25 s and be
        // switched off after the longer run.
        hedge.AnimateInteractiveAction();
        finger.Show();
        host.Run(0.25f);
        host.Screenshot("sheet-spare-cells-and-effects");
        marble.Show();
        flash.Show();
        flash.SetTintColor(M3Color.Marble3, new Color(1, 0.6f, 0.4f));

        Assert.Equal(
            ("bubble_left-bot", "shrub_ver-hor-connection", "cell_corner"),
            (bubble.Body.Sprite?.Name, hedge.body.Sprite?.Name, border.LeftTop.Sprite?.Name));
        Assert.Equal(
            ("cell_side_top", "cell_side_left", "cell_corner"),
            (border.RightTop.Sprite?.Name, border.LeftBottom.Sprite?.Name, border.RightBottom.Sprite?.Name));
        Assert.True(hedge.interactiveAnim!.Node.Active);
        // The names come in child order, not in the order the parts were switched on, so moving
        // children in the prototype changes this text.
        Assert.Equal(
            "Self Left Bottom Vertical Left Bottom Horizontal Right Bottom Vertical Left Top Horizontal",
            string.Join(' ', tile.Node.Children.Where(n => n.Active).Select(n => n.Name)));
        // The spawner is a view of its own inside the cell. The reference is kept to see later
        // that clearing the cell gives it back to the pool.
        var spawner = cell.Node.GetInChildren<SpawnerView>()!;
        Assert.Equal("custom_spawner_2", spawner.Renderer.Sprite?.Name);
        Assert.NotNull(cell.Node.Find("Portal Enter")!.GetInChildren<PortalView>());
        Assert.NotEqual(oneLife, mist.Body.Color);
        Assert.Equal(sheet, line.Node.Parent);

        host.Run(1.5f);
        // Sorting puts the finger before the marble whichever ended first, as false sorts before
        // true. The exact list also shows that the flash made no report and that neither effect
        // reported twice.
        Assert.Equal([finger, marble], ended.OrderBy(effect => effect == marble));
        Assert.False(hedge.interactiveAnim.Node.Active);
        Assert.True(flash.Node.IsDestroyed);
        // With every flag off, all four corner pieces must be disabled and not left on their last
        // picture.
        border.UpdateVisual(false, false, false, false, false, false, false, false, false, false, false, false, false);
        Assert.DoesNotContain(new[] { border.LeftTop, border.RightTop, border.LeftBottom, border.RightBottom }, q => q.Enabled);
        // The spawner number goes from 2 to 0, which takes the spawner out of the cell.
        cell.ConfigCellStatic(true, false, 0, false, false, false);
        Assert.False(ViewPool.Shared.IsSpawned(spawner.Node));
        Assert.Empty(host.Warnings);
    }

    // Steps: L R T B ask for a beam that way, l r t b mark an edge, H makes the row the main beam. The shown beam is
    // "row" or "column" with its facing, and then the clips of its back (left or bottom) and front ends.
    [Theory]
    [InlineData("R L", "row +1", "normal-left normal-right")]
    [InlineData("L l", "row -1", "normal-left enter-right")]
    [InlineData("L r", "row -1", "exit-left normal-right")]
    [InlineData("R l r", "row +1", "exit-left enter-right")]
    [InlineData("L T", "column +1", "normal-left normal-right")]
    [InlineData("L T H", "row -1", "normal-left normal-right")]
    [InlineData("B t", "column -1", "exit-left normal-right")]
    [InlineData("B b", "column -1", "normal-left enter-right")]
    [InlineData("l r", "none", "")]
    public void A_ray_effector_shows_one_beam_the_first_way_asked_with_its_board_edges(
        string steps, string shown, string ends)
    {
        // An edge mark counts by the way the beam faces. An edge behind it gives exit-left and an
        // edge ahead gives enter-right: for a beam to the left, the mark r is behind and l is
        // ahead. When a row and a column are both asked for, the column is shown unless H chooses
        // the row.
        var beams = ViewPool.Shared.Spawn(SparePrototypes.RayBeams(), sheet);
        foreach (var step in steps.Split(' '))
        {
            Action ask = step switch
            {
                "L" => beams.AddLeftBonusEffector,
                "R" => beams.AddRightBonusEffector,
                "T" => beams.AddTopBonusEffector,
                "B" => beams.AddBotBonusEffector,
                "l" => beams.SetEdgeLeft,
                "r" => beams.SetEdgeRight,
                "t" => beams.SetEdgeTop,
                "b" => beams.SetEdgeBot,
                _ => () => beams.SetMainEffectorIsHor(true),
            };
            ask();
        }

        var copy = ViewPool.Shared.Spawn(SparePrototypes.RayBeams(), sheet);
        // The copy takes over requests and edges but shows nothing yet; both beams stay off until
        // ShowBonusEffector is called.
        copy.ConfigWithEffector(beams);
        Assert.False(copy.horBonusEffector.Node.Active || copy.vertBonusEffector.Node.Active);
        // Source and copy must give the same result, so a setting lost in copying shows up as a
        // difference in the second pass.
        foreach (var effector in (M3RayEffector[])[beams, copy])
        {
            effector.ShowBonusEffector();
            Assert.Equal((shown, ends), Shown(effector));
        }

        // Reset hides the beam that was shown, so Shown finds neither direction active.
        beams.ResetBonusEffector();
        Assert.Equal(("none", ""), Shown(beams));
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void Ray_beams_started_after_a_mark_run_in_step_with_the_marked_beam()
    {
        var first = Place(ViewPool.Shared.Spawn(SparePrototypes.RayBeams(), sheet), 2);
        first.AddRightBonusEffector();
        first.SetMainEffectorIsHor(true);
        first.ShowBonusEffector();
        host.Run(0.1f);
        // The mark is made on one effector and read by another one started later, so it is shared
        // between them and not kept per instance.
        first.MarkCurFrame();
        var second = Place(ViewPool.Shared.Spawn(SparePrototypes.RayBeams(), sheet), 3);
        second.AddTopBonusEffector();
        second.SetEdgeTop();
        second.ShowBonusEffector();
        host.Screenshot("sheet-ray-beams");

        // No time is run between the mark and this reading, so the current frame is still the
        // marked one. It must not be 0, because a beam starting at its first frame would then pass
        // by chance.
        var marked = first.horBonusEffector.Back.AddMid.CurrentFrame;
        Assert.NotEqual(0, marked);
        Assert.All(
            (RayBeamHalf[])[second.vertBonusEffector.Back, second.vertBonusEffector.Front],
            half => Assert.Equal(marked, half.Add.CurrentFrame));
    }

    [Fact]
    public void A_wavy_line_follows_a_smooth_curve_to_its_target_and_waves_between_its_ends()
    {
        var wave = Place(ViewPool.Shared.Spawn(SparePrototypes.WavyLine(), sheet), 3);
        var line = wave.Node.Get<LineRenderer>()!;
        var start = wave.Node.Position;
        (wave.Segments, wave.Resolution, wave.Progress, wave.AnimateWaving) = (0, 0.25f, 1, false);

        // No target yet: the curve has no points of its own and every drawn point is the start.
        wave.Target = Vector2.Zero;
        wave.Refresh();
        // A resolution of 0.25 splits the curve into four steps, which makes five points with both
        // ends counted.
        Assert.Equal(Enumerable.Repeat(start, 5), line.Points);

        wave.Target = start + new Vector2(2, 0);
        wave.Refresh();
        // The curve to a target 2 units to the right passes its middle at 1 unit, and without
        // waving every point stays at the height of the start.
        AssertNear(start + new Vector2(1, 0), wave.GetPositionAt(0.5f));
        AssertNear(wave.Target, line.Points[^1]);
        Assert.All(line.Points, point => Assert.Equal(start.Y, point.Y, 4));

        wave.Progress = 0;
        wave.Refresh();
        // Progress 0 keeps the same points but draws them all at the start, as though the line had
        // not grown yet.
        Assert.All(line.Points, point => AssertNear(start, point));

        (wave.Progress, wave.AnimateWaving, wave.AnimateEnds) = (1, true, false);
        (wave.WavePattern, wave.WaveStrenght) = (Curve.Constant(1), 0.5f);
        // A constant pattern of 1 times a strength of 0.5 lifts the inner points by 0.5. With
        // AnimateEnds off, the first and last points stay on the start and the target.
        wave.Refresh();
        AssertNear(start, line.Points[0]);
        AssertNear(wave.Target, line.Points[^1]);
        Assert.All(line.Points.Skip(1).SkipLast(1), point => Assert.Equal(start.Y + 0.5f, point.Y, 4));

        // The first line is hidden so that the picture shows a single line with the prototype's
        // own wave settings.
        wave.Node.Active = false;
        var shown = Place(ViewPool.Shared.Spawn(SparePrototypes.WavyLine(), sheet), 2);
        shown.Target = shown.Node.Position + new Vector2(3, 1);
        host.Run(0.2f);
        host.Screenshot("sheet-wavy-line");
        Assert.Empty(host.Warnings);
    }

    /// <summary>
    /// Looks at the row first and at the column only if the row is off, then gives the facing from
    /// the sign of the X scale and the clips of both ends. With no beam active the clip text is
    /// empty.
    /// </summary>
    private static (string Shown, string Ends) Shown(M3RayEffector effector)
    {
        var (name, beam) = effector.horBonusEffector.Node.Active ? ("row", effector.horBonusEffector)
            : effector.vertBonusEffector.Node.Active ? ("column", effector.vertBonusEffector)
            : ("none", null);
        if (beam is null)
        {
            return (name, "");
        }

        // The middle of each half plays the clip of its end.
        Assert.Equal(ClipOf(beam.Back.Add).Replace("-", "-mid-", StringComparison.Ordinal), ClipOf(beam.Back.MultMid));
        Assert.Equal(ClipOf(beam.Front.Mult).Replace("-", "-mid-", StringComparison.Ordinal), ClipOf(beam.Front.AddMid));
        return ($"{name} {(beam.Node.LocalScale.X > 0 ? "+1" : "-1")}", $"{ClipOf(beam.Back.Add)} {ClipOf(beam.Front.Add)}");
    }

    /// <summary>
    /// A part that is not playing reads as "stopped" even if it still has a clip, so a halted layer
    /// fails the comparison.
    /// </summary>
    private static string ClipOf(FrameAnimator part) =>
        part.Playing ? part.CurrentClip!.Name.Replace("ray_effector_", "", StringComparison.Ordinal) : "stopped";

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    /// <summary>
    /// Slots are 1.5 units apart, with index 3 in the middle: index 0 is at -4.5 and index 3 at 0.
    /// PreshowConfig is called before the node is switched on, and just for views derived from
    /// M3BaseView, so effects and plain components skip it.
    /// </summary>
    private static T Place<T>(T view, int index, float y = 0)
        where T : Component
    {
        (view as M3BaseView)?.PreshowConfig();
        (view.Node.LocalPosition, view.Node.LocalScale, view.Node.Active) = (new Vector2(index * 1.5f - 4.5f, y), new Vector2(1.2f), true);
        return view;
    }
}
