using Velmor.Meta.ViewModels;

namespace Velmor.Meta.Views;

/// <summary>Tells the slot's model where its icon stands, which is where the won clue's flight starts.</summary>
public sealed class ClueView : BindableObject
{
    public Node IconRect = null!;

    protected override void OnLateUpdate()
    {
        if (BindingContext is ClueViewModel clue && IconRect.ActiveInHierarchy)
        {
            clue.Position = IconRect.Box.ScreenRect.Center;
        }
    }
}
