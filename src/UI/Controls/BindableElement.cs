namespace Quorvi.DataBinding.Controls;

/// <summary>A bindable object that drives the control of type <typeparamref name="T"/> on its own node.</summary>
public abstract class BindableElement<T> : BindableObject
    where T : Component
{
    private T? control;

    public T Control => control.IsAlive() ? control : control = Node.Require<T>();
}
