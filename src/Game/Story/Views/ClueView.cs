using Velmor.Meta.ViewModels;

namespace Velmor.Meta.Views;

/// <summary>
/// One clue slot: shows its body while the model is visible, and tells the model where its icon stands, which is where
/// the won clue's flight starts.
/// </summary>
public sealed class ClueView : BindableObject
{
    public static readonly BindableProperty IsShownProperty = BindableProperty.Create<ClueView, bool>(
        nameof(IsShown),
        (view, shown) => view.Show(shown),
        view => view.Body is { Active: true });

    public Node IconRect = null!;

    /// <summary>What shows and hides with the model; none where the slot is shown by something else.</summary>
    public Node? Body;

    /// <summary>The tick's animator, whose stamp a leaving slot waits for.</summary>
    public ClipPlayer? Checkmark;

    // The refresh that follows a win hides the last clue of a page at once, in the same frame that starts its stamp;
    // the slot stays until the stamp is over, so that the player sees the clue won before the page gives way.
    private bool isLeaving;

    public bool IsShown
    {
        get => (bool)GetValue(IsShownProperty)!;
        set => SetValue(IsShownProperty, value);
    }

    protected override void OnLateUpdate()
    {
        if (isLeaving && !IsStamping())
        {
            isLeaving = false;
            Body!.Active = IsShown;
        }

        if (BindingContext is ClueViewModel clue && IconRect.ActiveInHierarchy)
        {
            clue.Position = IconRect.Box.ScreenRect.Center;
        }
    }

    private void Show(bool shown)
    {
        if (Body is null)
        {
            return;
        }

        isLeaving = !shown && IsStamping();
        if (!isLeaving)
        {
            Body.Active = shown;
        }
    }

    private bool IsStamping() =>
        Checkmark is { Node.ActiveInHierarchy: true } tick && tick[ClueViewModel.CollectingState] is { Enabled: true, IsFinished: false };
}
