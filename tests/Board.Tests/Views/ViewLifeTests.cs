/*
 * Spawns single views and effects from the pool on a headless host and checks how they end, turn,
 * warn and look when used again. Spawn builds a prototype; Use takes a view of it from the pool,
 * readies it and hooks its end to one list. A test then gives the view its orders, lets time pass
 * with host.Run, and reads that list or the view's own state. xUnit makes a new instance for each
 * case, so the host and the list start fresh.
 */
using JornBoard;
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>How views end, turn, warn and come back from the pool.</summary>
public sealed class ViewLifeTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Filled by the hook that Use adds, in the order in which views end. A view that ended twice
    /// would stand here twice, so comparing the whole list also checks "once".
    /// </summary>
    private readonly List<M3BaseView> finished = [];

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Colourless => ["None", "Marble1", "Coin"];

    [Theory]
    [MemberData(nameof(Colourless))]
    public void A_lightning_or_lock_of_a_colour_without_a_name_plays_no_body_state(string colorName)
    {
        var color = Enum.Parse<M3Color>(colorName);
        // Nothing is set in this template, so the lock has no picture to take from it and must
        // keep the one it started with.
        var template = new ColorizedElementTemplate();
        var first = Plain.Square(Color.White);
        var lightning = Spawn("Lightning", parts => new M3NativeLightningView { Body = parts.AddSprite("Body"), BodyAnimator = BodyStates(parts) });
        var blocker = Spawn("Lock", parts => new M3ColorizedBlockerView
        {
            Body = parts.AddSprite("Body", first),
            BodyAnimator = BodyStates(parts),
            Template = template,
        });

        // The array is typed as the base view so that both kinds go through the same three calls.
        foreach (var view in (M3BaseView[])[lightning, blocker])
        {
            view.SetTintColor(color, Color.White);
            view.AnimateIdle(true);
            view.AnimateDestroy(0.1f);
        }

        // Checked before time runs: "destroy-red" lasts 0.1 s, so after the run below even a body
        // that had wrongly played it could be still again.
        Assert.All([lightning.BodyAnimator!, blocker.BodyAnimator!], body => Assert.False(body.IsPlaying));
        Assert.Same(first, blocker.Body!.Sprite);
        host.Run(0.2f);
        // Both views still report their end, without any body clip to wait for: 0.2 s is past the
        // 0.1 s they were given.
        Assert.Equal(2, finished.Count);
    }

    [Fact]
    public void A_lightning_of_a_level_colour_plays_that_colours_body_state()
    {
        var lightning = Spawn("Lightning", parts => new M3NativeLightningView { Body = parts.AddSprite("Body"), BodyAnimator = BodyStates(parts) });
        lightning.SetTintColor(M3Color.Marble3, Color.White);
        // The tint alone starts the loop; AnimateIdle is not called here.
        Assert.True(lightning.BodyAnimator!.IsStatePlaying("idle-red"));
    }

    public static TheoryData<string> Enders => ["kite", "lightning", "ladybug"];

    [Theory]
    [MemberData(nameof(Enders))]
    public void A_bonus_without_a_destroy_clip_still_reports_its_end_once(string kind)
    {
        // Three ways to lack the clip: the kite's animator is empty, the lightning has no
        // animator, and the ladybug has an idle clip but none for its end. The end must then come
        // from the duration passed in.
        M3BaseView view = kind switch
        {
            "kite" => Spawn("Kite", parts => new M3NativeKiteBonusView { body = parts.AddSprite("Body"), Animator = parts.Add(new ElementAnimator()) }),
            "lightning" => Spawn("Lightning", parts => new M3NativeLightningView { Body = parts.AddSprite("Body") }),
            _ => Spawn("Ladybug", parts =>
            {
                var body = parts.AddSprite("Body");
                return new M3LadybugView { body = body, bodyAnim = body.AddClips(M3LadybugView.Idle1Name) };
            }),
        };

        view.AnimateDestroy(0.3f);
        host.Run(0.2f);
        // At 0.2 s of 0.3 s nothing may have ended; the next run reaches 0.4 s.
        Assert.Empty(finished);
        host.Run(0.2f);
        Assert.Equal([view], finished);
    }

    [Fact]
    public void A_springs_idle_loop_stops_when_it_turns_and_when_it_goes_back_to_the_pool()
    {
        var spring = Spawn("Spring", parts => new M3NativeSpringView { RotateContainer = parts.AddChild("Turn") });
        // The clip's path starts at the spring's own node, so the animator goes there. It is
        // looped and would not stop by itself, so a stopped state must be the view's doing.
        spring.Animator = spring.Node.Add(new ElementAnimator(new PropertyClip(M3BaseView.IdleAnimName, 1).On("Scale/Turn").Scale(1, 1.1f).Looped()));

        spring.AnimateIdle(true);
        spring.SetHor(false, animate: false);
        // No time has run since SetHor, so the quarter turn must be set at once when animate is
        // false.
        Assert.Equal((false, 90f), (spring.Animator.IsStatePlaying(M3BaseView.IdleAnimName), spring.RotateContainer.Rotation));

        spring.SetHor(true, animate: true);
        spring.AnimateIdle(true);
        // Returned with the animated turn just begun and the loop running again. No frame passes,
        // so the rotation of 0 cannot come from a turn that played out.
        ViewPool.Return(spring);
        Assert.Equal((false, 0f), (spring.Animator.IsStatePlaying(M3BaseView.IdleAnimName), spring.RotateContainer.Rotation));
    }

    [Fact]
    public void A_match_around_quarter_without_a_diagonal_neighbour_keeps_its_picture_and_warns()
    {
        var first = Plain.Square(Color.White);
        // Indexed by the first argument of UpdateVisual: 1 gives the red picture, and 5 lies past
        // the end.
        var stages = new Sprite?[] { null, Plain.Square(Color.Red) };
        var quarter = Spawn("Quarter", parts => new MatchAroundView
        {
            Body = parts.AddSprite("Body", first),
            Template = new() { TopLeft = stages, TopRight = stages, BottomLeft = stages, BottomRight = stages },
        });

        quarter.UpdateVisual(1, true, true, true, true, false, false, false, false);
        quarter.UpdateLives(1);
        Assert.Same(first, quarter.Body.Sprite);
        quarter.UpdateVisual(5, true, true, true, true, false, true, false, false);
        Assert.Same(first, quarter.Body.Sprite);
        // Three calls have failed to change the picture by now, but they leave two warnings
        // between them.
        Assert.Equal(2, host.Warnings.Count(warning => warning.Contains("match-around quarter", StringComparison.Ordinal)));

        // The same neighbours as in the call before, now with a stage that exists, so the picture
        // changes.
        quarter.UpdateVisual(1, true, true, true, true, false, true, false, false);
        Assert.Same(stages[1], quarter.Body.Sprite);
    }

    [Fact]
    public void Mown_grass_shows_again_when_it_is_used_again()
    {
        // Built apart from Spawn, because the same prototype is needed for both uses.
        var prototype = Plain.View("Grass", parts => new M3Grass
        {
            Tile = parts.AddSprite("Tile"),
            Inner = parts.AddSprite("Inner"),
            Stage1 = Plain.Square(Color.Green),
        });
        var grass = Use(prototype);
        grass.AnimateDestroy(0.2f);
        host.Run(0.3f);
        Assert.Equal([grass], finished);
        ViewPool.Return(grass);

        var again = Use(prototype);
        // Without this, a fresh clone, which was never mown, could pass the check below.
        Assert.Same(grass, again);
        again.UpdateLives(1);
        Assert.Equal((true, Vector2.One), (again.scaleContainer.ActiveInHierarchy, again.scaleContainer.LocalScale));
    }

    [Fact]
    public void A_late_lightning_strike_lives_its_whole_duration_after_its_delay()
    {
        // Due to end at 0.5 + 0.3 = 0.8 s: not yet at 0.7 s, but over by 0.9 s. A duration counted
        // from Show would have ended it at 0.3 s.
        var strike = ViewPool.Shared.Spawn(new Node("Strike").Add(new QVLightningStrike
        {
            Trail = new Node("Trail").Add(new TrailRenderer()),
            StartDelay = 0.5f,
            Duration = 0.3f,
        }));
        var ended = 0;
        // The event belongs to the type and not to one effect, so the handler counts this strike
        // alone.
        M3Effect.On_M3EffectAnimationFinished += effect => ended += effect == strike ? 1 : 0;

        strike.Show();
        host.Run(0.7f);
        Assert.Equal(0, ended);
        host.Run(0.2f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Kite_arrows_end_at_the_end_delay_that_the_board_gives_them()
    {
        var root = new Node("Arrows");
        var arrows = ViewPool.Shared.Spawn(root.Add(new M3KiteArrowsTargetEffect { container = root.AddChild("Ring") }));
        var ended = 0;
        M3Effect.On_M3EffectAnimationFinished += effect => ended += effect == arrows ? 1 : 0;

        (arrows.StartDelay, arrows.EndDelay) = (0.2f, 1);
        // The end delay counts from Show and is not added to the start delay: the end comes by 1.0
        // s, where a sum would give 1.2 s.
        arrows.Show();
        host.Run(0.6f);
        Assert.Equal(0, ended);
        host.Run(0.4f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_view_cloned_ahead_puts_back_the_look_that_its_set_up_gave_it()
    {
        var prototype = Plain.View("Dyed", parts => new DyedView { Coat = parts.AddSprite("Coat") });
        // Makes one clone before anyone asks for it, so the first Use gets a view that has already
        // waited in the pool.
        ViewPool.Shared.Fill(prototype.Node, 1, Stage.Active);
        var view = Use(prototype);
        view.Coat!.Color = Color.Blue;
        ViewPool.Return(view);

        var again = Use(prototype);

        Assert.Same(view, again);
        // Red comes from AwakeOver, so the pool has to bring back the look after set-up, not the
        // blue left by the last use.
        Assert.Equal(Color.Red, again.Coat!.Color);
    }

    /// <summary>
    /// The animator goes on the parent of the parts, because its paths begin with "Scale/"; the
    /// node passed in must therefore have a parent. Red is the one colour with states here.
    /// </summary>
    private static ElementAnimator BodyStates(Node parts) => parts.Parent!.Add(new ElementAnimator(
        new PropertyClip("idle-red", 1).On("Scale/Body").Scale(1, 1.1f).Looped(),
        new PropertyClip("destroy-red", 0.1f).On("Scale/Body").Scale(1, 0)));

    private T Spawn<T>(string name, Func<Node, T> fill)
        where T : M3BaseView => Use(Plain.View(name, fill));

    /// <summary>
    /// The view is configured while it is not yet switched on by this method, and its end is hooked
    /// last, so a test sees ends that come after this call.
    /// </summary>
    private T Use<T>(T prototype)
        where T : M3BaseView
    {
        var view = ViewPool.Shared.Spawn(prototype);
        view.PreshowConfig();
        view.Node.Active = true;
        view.On_ViewDestroyFinished += finished.Add;
        return view;
    }

    /// <summary>Colours its coat when it is set up, as views that pick their colour or pictures do.</summary>
    private sealed class DyedView : M3BaseView
    {
        public SpriteRenderer? Coat { get; init; }

        protected override void AwakeOver() => Coat!.Color = Color.Red;
    }
}
