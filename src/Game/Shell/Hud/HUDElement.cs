namespace Brimo.UI.HUD;

/// <summary>
/// One part of the heads-up display. It weighs every request that names it against its own default, and slides in
/// or out when the answer changes; a part that some request shows is lifted above the rest of the interface.
/// </summary>
public class HUDElement : Component
{
    /// <summary>The sorting order of a part that a request shows.</summary>
    public const int RaisedOrder = 100;

    public enum StateFlag
    {
        Hide = 0,
        Show = 1,
    }

    /// <summary>Shown when no request decides, unless set.</summary>
    public bool HiddenByDefault;

    /// <summary>Plays "show" and "hide"; without it the node is switched on and off.</summary>
    public ClipPlayer? HUDElementAnimator;

    /// <summary>Lifts the element while it is raised; none means it is never raised.</summary>
    public SortOverride? Canvas;

    private readonly Dictionary<int, StateFlag> flags = [];
    private int defaultSortingOrder;

    public bool IsShown { get; private set; } = true;

    public bool IsRaised => Canvas is { Enabled: true };

    public void SetFlag(int source, StateFlag state, bool applyImmediately)
    {
        flags[source] = state;
        Refresh(applyImmediately);
    }

    public void ResetFlag(int source, bool applyImmediately)
    {
        if (flags.Remove(source))
        {
            Refresh(applyImmediately);
        }
    }

    /// <summary>Lets a part change what the requests decided.</summary>
    protected virtual bool ModifyShouldShow(bool value) => value;

    protected override void OnStarted()
    {
        if (Canvas is not null)
        {
            defaultSortingOrder = Canvas.SortingOrder;
            Canvas.Enabled = false;
        }

        Refresh(immediately: true);
    }

    private void Refresh(bool immediately)
    {
        var anyHide = flags.ContainsValue(StateFlag.Hide);
        var anyShow = flags.ContainsValue(StateFlag.Show);
        var shown = ModifyShouldShow(HiddenByDefault ? anyShow && !anyHide : anyShow || !anyHide);
        if (shown != IsShown)
        {
            IsShown = shown;
            if (shown)
            {
                Show(immediately);
            }
            else
            {
                Hide(immediately);
            }
        }

        if (anyShow && IsShown)
        {
            Raise();
        }
        else
        {
            Restore();
        }
    }

    private void Show(bool immediately)
    {
        if (HUDElementAnimator is null)
        {
            Node.Active = true;
        }
        else if (immediately)
        {
            HUDElementAnimator.Sample("show", 1);
        }
        else
        {
            HUDElementAnimator.Replay("show");
        }
    }

    private void Hide(bool immediately)
    {
        if (HUDElementAnimator is null)
        {
            Node.Active = false;
            return;
        }

        if (immediately)
        {
            HUDElementAnimator.Sample("hide", 1);
            return;
        }

        // A show cut short turns back from where it had got to.
        var from = HUDElementAnimator.GetState("show") is { Enabled: true, IsFinished: false } show ? 1 - show.NormalizedTime : 0;
        HUDElementAnimator.Replay("hide");
        if (from != 0 && HUDElementAnimator.GetState("hide") is { } hide)
        {
            hide.NormalizedTime = from;
        }
    }

    private void Raise()
    {
        if (Canvas is not null)
        {
            Canvas.Enabled = true;
            Canvas.SortingOrder = RaisedOrder;
        }
    }

    private void Restore()
    {
        if (Canvas is not null)
        {
            Canvas.SortingOrder = defaultSortingOrder;
            Canvas.Enabled = false;
        }
    }
}
