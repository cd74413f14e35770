namespace Quorvi.DataBinding;

public interface IPropertyNotifier
{
    /// <summary>Carries the sender and the name of the property that changed.</summary>
    event Action<object, string>? PropertyChanged;
}
