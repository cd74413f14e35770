using System.Runtime.CompilerServices;

namespace Quorvi.DataBinding;

/// <summary>The base of view models: it announces each changed property by name.</summary>
public class NotifyObject : IPropertyNotifier
{
    public event Action<object, string>? PropertyChanged;

    public virtual void NotifyPropertyChanged([CallerMemberName] string propertyName = "") =>
        PropertyChanged?.Invoke(this, propertyName);

    /// <summary>Stores and announces the value, unless the field already holds an equal one.</summary>
    protected void SetProperty<T>(ref T field, T value, [CallerMemberName] string propertyName = "")
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            NotifyPropertyChanged(propertyName);
        }
    }
}
