namespace Quorvi.DataBinding;

/// <summary>Announces another object's property changes again under the owner's own names.</summary>
public class PropertyRouter(Action<string> propertyNotify) : NotifyRouter
{
    public void Add(string fromProperty, string toProperty) => Add(fromProperty, () => propertyNotify(toProperty));
}
