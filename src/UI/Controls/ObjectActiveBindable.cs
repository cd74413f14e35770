namespace Quorvi.DataBinding.Controls;

/// <summary>Switches a node on and off. Keep it on another node: a bindable that is off hears nothing.</summary>
public class ObjectActiveBindable : BindableObject
{
    public static readonly BindableProperty IsActiveProperty = BindableProperty.Create<ObjectActiveBindable, bool>(
        nameof(IsGameObjectActive),
        (bindable, active) => bindable.TargetObject.Active = active,
        bindable => bindable.TargetObject.Active);

    public Node TargetObject = null!;

    public bool IsGameObjectActive
    {
        get => (bool)GetValue(IsActiveProperty)!;
        set => SetValue(IsActiveProperty, value);
    }
}
