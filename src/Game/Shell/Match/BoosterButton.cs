using Velmor.Match.ViewModels;

namespace Velmor.Match;

/// <summary>
/// The binding root of one booster button. It names its node after the booster it shows ("Booster Shovel"), which is
/// how a tutorial step finds the button that it points at.
/// </summary>
public sealed class BoosterButton : BindableObject
{
    protected override void OnBindingContextChanged()
    {
        if (BindingContext is BoosterViewModel booster)
        {
            Node.Name = $"Booster {booster.Kind}";
        }
    }
}
