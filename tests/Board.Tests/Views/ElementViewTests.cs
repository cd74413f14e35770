/*
 * Drives one M3ElementView container together with the marble it holds, through showing,
 * selection, sliding, covering and destruction, on prototypes made of bare nodes. The constructor
 * spawns the container from the shared pool, Hold puts a marble into it, and each test then calls
 * the container and steps the host clock before it looks. The container passes orders on to the
 * marble, so tests check both sides. Clips are short and their lengths known, so the waits in the
 * tests follow from them.
 */
using Quillbrook.Board.Views;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Animation;

namespace Quillbrook.Board.Tests.Views;

public sealed class ElementViewTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly M3ElementView container;

    public ElementViewTests()
    {
        var root = new Node("Container");
        container = ViewPool.Shared.Spawn(root.Add(new M3ElementView { PushTrans = root.AddChild("Push") }));
        // A container that finishes its destruction goes back to the pool through this event, and
        // the timing test waits for that return.
        M3ElementView.On_ElementDestroyAnimationFinished += ViewPool.Return;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_marble_goes_from_its_show_through_selection_back_to_idle()
    {
        // The idle clip is left out on purpose of the expected times: 0.25 s outlasts the 0.2 s
        // show clip, and 0.15 s outlasts the 0.1 s select clip.
        var marble = Hold(MarblePrototype(new MarbleAnimator
        {
            ShowClip = new PropertyClip("show", 0.2f).On("Body").Scale(0, 1),
            IdleToSelected = new PropertyClip("select", 0.1f),
        }));
        container.SetSortOrder(120);

        container.Show(false);
        Assert.Equal(("show", Vector2.Zero), (marble.CurAnimName, marble.Marble.Node.LocalScale));
        host.Run(0.25f);
        Assert.Equal(("idle", Vector2.One), (marble.CurAnimName, marble.Marble.Node.LocalScale));

        // Selecting twice must count once. Selection lifts the order by 50, so 120 becomes 170,
        // and a second lift would give 220.
        container.SetSelected(true);
        container.SetSelected(true);
        host.Run(0.15f);
        Assert.Equal((ViewState.Selected, 170), (container.State, marble.sortingGroup!.SortingOrder));

        container.SetSelected(false);
        host.Run(0.3f);
        Assert.Equal((ViewState.Idle, 120), (container.State, marble.sortingGroup.SortingOrder));
        Assert.Equal(Vector2.One, marble.scaleContainer.LocalScale);
    }

    /// <summary>
    /// The clip's own length wins over the time passed in: 0.2 s with a clip, the passed 0.5 s
    /// without one, and no wait when the marble is switched off.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.2f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, true, 0)]
    public void A_destroyed_marble_goes_back_on_time_and_comes_out_as_new(bool shown, bool hasClip, float seconds)
    {
        var prototype = MarblePrototype(new MarbleAnimator
        {
            ShowClip = new PropertyClip("show", 0.2f).On("Body").Alpha(0, 1),
            DestroyClip = hasClip ? new PropertyClip("pop", 0.2f).On("Body").Alpha(1, 0).Rotation(0, 90) : null,
        });
        var marble = Hold(prototype);
        marble.Node.Active = shown;
        // Tint, layer and booster state are all disturbed first, so that the checks after reuse
        // have something to find if a value is not put back.
        container.AnimateDarklight(Color.Gray, 5);
        container.SetElementViewSortLayer(M3BaseView.BonusMergeTargetLayer);
        container.ChangeSortLayerToBoosterDamaged();

        container.AnimateElementDestroy(0.5f);
        Assert.Equal(seconds, host.RunUntil(() => !ViewPool.Shared.IsSpawned(container.Node)), 0.04f);

        // The pool must hand back the very same marble, otherwise the checks below would look at a
        // fresh clone and prove nothing about resetting.
        Assert.Same(marble, Hold(prototype));
        // Show(true) goes straight to the shown state. The show clip starts at alpha 0, yet full
        // white is expected after a single step.
        container.Show(true);
        host.Step();
        Assert.Equal((Color.White, 0f, true), (marble.Marble.Color, marble.Marble.Node.LocalRotation, marble.Marble.Node.Active));
        Assert.Equal(SortingLayers.Default, marble.sortingGroup!.SortingLayer);
    }

    [Fact]
    public void A_hiding_blocker_takes_the_elements_place_until_it_is_removed()
    {
        var marble = Hold(MarblePrototype(null));
        var cover = ViewPool.Shared.Spawn(new Node("Cover").Add<HidingCover>());
        container.SetBlockerView(cover);

        container.Show(true);
        container.AnimateFall();
        // The sort order still reaches the marble while it is hidden, so it is right when the
        // cover goes. Animations go to the cover instead.
        container.SetSortOrder(7);
        Assert.Equal(("fall", null, false), (cover.CurAnimName, marble.CurAnimName, marble.Node.Active));
        Assert.Equal(7, marble.sortingGroup!.SortingOrder);

        container.ResetBlockerView();
        Assert.Equal(("idle", true), (marble.CurAnimName, marble.Node.Active));
    }

    [Theory]
    [InlineData(false, ViewState.SlideLeft)]
    [InlineData(true, ViewState.Idle)]
    public void Only_the_last_bounce_of_a_slide_ends_it(bool end, ViewState expected)
    {
        Hold(MarblePrototype(new MarbleAnimator { SkewLeft = new PropertyClip("skew", 0.1f) }));
        container.Show(true);

        container.AnimateSideBounce(left: true, end, big: false);
        // The 0.1 s skew clip is over by now, so the state left depends on the end flag alone.
        host.Run(0.2f);

        Assert.Equal(expected, container.State);
    }

    [Fact]
    public void A_gravity_shift_reads_its_keys_as_steps()
    {
        // The expected heights fit a wait of 0.1 s and then two moves of 0.1 s each: down by 0.2
        // at 0.2 s, and back at 0 well before 0.4 s.
        container.AnimateGravityShift(M3Direction.Down, 0.1f, new((0.1f, 0.2f), (0.1f, 0)));

        host.StepBy(0.2f);
        Assert.Equal(-0.2f, container.PushTrans.LocalPosition.Y, 0.001f);
        host.StepBy(0.2f);
        Assert.Equal(0, container.PushTrans.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void State_settings_apply_on_every_enable()
    {
        var animator = Stage.Create("Glow").Add(new ElementAnimator
        {
            Clip = new PropertyClip("glow", 2).Looped(),
            Settings = [new("Default", new(0.5f, 0.5f), new(2, 2)), new("missing", default, default)],
        });
        host.Run(0.3f);

        animator.Node.Active = false;
        animator.Node.Active = true;
        // The start of 0.5 is a share of the 2 s clip, so playback begins at 1 s, and speed 2 adds
        // 0.25 s over 0.125 s, giving 1.25. The 0.3 s played before the switch must not count. The
        // setting for a name without a clip is passed over.
        host.StepBy(0.125f);

        Assert.Equal(1.25f, animator["Default"]!.Time);
    }

    /// <summary>
    /// A null animator gives a marble without clips, for tests that look at state and not at
    /// motion.
    /// </summary>
    private static M3NativeMarbleView MarblePrototype(MarbleAnimator? animator)
    {
        var root = new Node("Marble");
        return root.Add(new M3FoxView
        {
            Marble = root.AddChild("Body", new SpriteRenderer()),
            sortingGroup = root.Add<SortingGroup>(),
            Animator = animator is null ? null : root.Add(animator),
        });
    }

    private M3NativeMarbleView Hold(M3NativeMarbleView prototype)
    {
        var marble = ViewPool.Shared.Spawn(prototype);
        container.Node.Active = true;
        container.SetElemView(marble, "Fox", 0, Vector2.Zero);
        return marble;
    }

    private sealed class HidingCover : M3BaseView
    {
        public override bool HidesElemViewOnBlockerStage => true;
    }
}
