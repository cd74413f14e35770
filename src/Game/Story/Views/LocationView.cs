using Velmor.Meta.ViewModels;

namespace Velmor.Meta.Views;

/// <summary>A location's scene: it hands each clue view its slot's model.</summary>
public class LocationView : BindableObject
{
    public List<BindableObject> Clues = [];

    protected override void OnBindingContextChanged()
    {
        if (BindingContext is not LocationViewModel location)
        {
            return;
        }

        for (var i = 0; i < Math.Min(Clues.Count, location.Clues.Count); i++)
        {
            Clues[i].BindingContext = location.Clues[i];
        }
    }
}
