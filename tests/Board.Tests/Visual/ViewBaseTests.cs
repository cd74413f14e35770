/*
 * Checks the sorting, animation states and finish events that the base view offers, on a bare view
 * with no sprite. The constructor takes the view from the shared pool, configures and activates
 * it, and turns its three finish events into words in notices. The tests then call the view
 * directly, run the host where time matters, and read notices and the view's state.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Visual;

/// <summary>What every element view does for its container, whatever it draws.</summary>
public sealed class ViewBaseTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> notices = [];
    private readonly M3BaseView view;

    public ViewBaseTests()
    {
        view = ViewPool.Shared.Spawn(Plain.View<M3BaseView>("Plain", (Sprite?)null, "Board"));
        view.PreshowConfig();
        view.Node.Active = true;
        view.On_ViewDestroyFinished += _ => notices.Add("destroyed");
        view.On_ViewSlideBounceFinished += _ => notices.Add("bounced");
        view.On_ViewSelectionFinished += (_, selected) => notices.Add(selected ? "selected" : "deselected");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_selected_view_draws_fifty_above_its_order_and_goes_back_to_the_order_it_had()
    {
        view.SetSortOrder(231);
        view.ChangeSelection(true);
        Assert.Equal(281, view.sortingGroup!.SortingOrder);

        // The order to go back to is the one saved on selection, so an order set while the view is
        // selected is lost when it is deselected.
        view.SetSortOrder(500);
        view.ChangeSelection(false);
        Assert.Equal(231, view.sortingGroup.SortingOrder);
    }

    [Fact]
    public void A_destruction_ends_after_its_time_but_at_once_on_a_hidden_view()
    {
        view.AnimateDestroy(0.3f);
        host.Run(0.2f);
        Assert.Empty(notices);
        host.Run(0.2f);
        Assert.Equal(["destroyed"], notices);

        view.Node.Active = false;
        // No frame runs after this call, so the event must be raised inside it despite the
        // duration of 5.
        view.AnimateDestroy(5);
        Assert.Equal(["destroyed", "destroyed"], notices);
    }

    [Fact]
    public void Only_the_end_of_a_skew_bounce_reports_and_returns_to_idle()
    {
        view.AnimateSideBounce(left: true, end: false, big: false);
        // The completion is reported by hand. After a bounce that is not the end, the view stays
        // in the slide animation and raises nothing.
        view.OnAnimationCompleted(ViewState.SlideLeft);
        Assert.Equal(M3BaseView.SlideLeftAnimName, view.CurAnimName);

        view.AnimateSideBounce(left: true, end: true, big: true);
        view.OnAnimationCompleted(ViewState.SlideLeft);

        Assert.Equal(["bounced"], notices);
        Assert.Equal(M3BaseView.IdleAnimName, view.CurAnimName);
    }

    [Fact]
    public void A_fall_cancels_a_pending_completion()
    {
        view.WaitForStateDelay(ViewState.IdleToSelect, 0.1f);
        view.AnimateFall();
        // Runs well past the 0.1 s delay, so a completion that the fall had not cancelled would
        // have shown itself.
        host.Run(0.3f);

        Assert.Empty(notices);
        Assert.Equal(M3BaseView.FallAnimName, view.CurAnimName);
    }

    [Fact]
    public void A_group_moved_to_two_layers_goes_back_to_the_one_it_had_first()
    {
        view.ChangeSortLayerToBoosterDamaged();
        view.TryChangeLayerTo("Effects");
        view.ChangeLayerToBonusMergeTarget();
        // The layer in force is the last one set, but the one to restore is kept from before the
        // first change, so later changes must not overwrite it.
        Assert.Equal("Effects", view.sortingGroup!.SortingLayer);

        view.ResetSortLayer();
        Assert.Equal("Board", view.sortingGroup.SortingLayer);
    }

    [Fact]
    public void The_head_shake_waits_for_a_running_tween_and_leaves_the_view_as_it_was()
    {
        view.AddScaleTween(new Vector2(0.5f), 0.2f);
        view.AnimateNoAction();
        host.Run(0.05f);
        // The scale tween still has 0.15 s to go, so the shake must not have turned the view yet.
        Assert.Equal(0, view.Node.LocalRotation);
        host.Run(0.25f);

        view.AnimateNoAction();
        host.Run(0.1f);
        Assert.NotEqual(0, view.Node.LocalRotation);
        host.Run(0.2f);

        Assert.Equal(0, view.Node.LocalRotation, 3);
        // The tween added 0.5 to a scale of 1, and the shake must leave that result alone.
        Assert.Equal(1.5f, view.Node.LocalScale.X, 3);
    }
}
