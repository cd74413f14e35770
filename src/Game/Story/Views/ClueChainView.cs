using System.Globalization;
using Velmor.Meta.ViewModels;
using ResearchState = Velmor.Meta.ViewModels.TabletClueChainViewModel.TabletResearchState;

namespace Velmor.Meta.Views;

/// <summary>
/// One clue chain: its row of clue slots and its research in one of four displays. The mini tablet's copy tells the
/// reward flight where the won clue lands.
/// </summary>
public sealed class ClueChainView : BindableObject, IValueConverter
{
    public Node Clues = null!;

    public Node ResearchObject = null!;

    public ObjectActiveBindable LockedObject = null!;

    public ObjectActiveBindable ResearchReadyObject = null!;

    public ObjectActiveBindable ItemObject = null!;

    public BindableObject ClueView = null!;

    public ClipAnimationBindable? ResearchItemAnimator;

    /// <summary>Plays the chain's state: "unlock" while a research can begin.</summary>
    public ClipAnimationBindable? ChainAnimator;

    /// <summary>Plays "closed" or "opened" on the chain's gift.</summary>
    public ClipAnimationBindable? GiftAnimator;

    public List<ButtonBindable> ResearchButtons = [];

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        PassPopupToResearchButtons();
    }

    // A row is often built before its list is placed in the popup, so its own parent never changes again; it looks
    // once more when it comes up.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        PassPopupToResearchButtons();
    }

    private void PassPopupToResearchButtons()
    {
        var popup = Node.GetInParent<PopupController>();
        foreach (var button in ResearchButtons)
        {
            button.CommandParameter = popup;
        }
    }

    /// <summary>The first slot not collected, or the research counter once all are.</summary>
    public Vector2 GetFlyingItemTarget()
    {
        foreach (var child in Clues.Children)
        {
            if (child.Get<BindableObject>()?.BindingContext is TabletClueViewModel { IsCollected: false })
            {
                return child.Box.ScreenRect.Center;
            }
        }

        return ResearchObject.Box.ScreenRect.Center;
    }

    /// <summary>The research has just been completed: its item takes the place of the lock.</summary>
    public void ShowResearchDone(TabletClueViewModel? researchItem)
    {
        ResearchItemAnimator?.Control.Replay(TabletClueChainViewModel.CollectedState);
        ClueView.BindingContext = researchItem;
        LockedObject.TargetObject.Active = false;
        ItemObject.TargetObject.Active = researchItem is not null;
    }

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture)
    {
        if (value is not ResearchState state || parameter is not ObjectActiveBindable display)
        {
            return false;
        }

        return state switch
        {
            ResearchState.Locked => display == LockedObject,
            ResearchState.Ready => display == ResearchReadyObject,
            ResearchState.Completed => display == ItemObject,
            _ => false,
        };
    }

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotSupportedException("This converter works one way only.");
}
