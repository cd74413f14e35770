namespace Quorvi.DataBinding;

/// <summary>What one object holds for one bindable property.</summary>
public sealed class BindablePropertyContext(BindableProperty property, object? value)
{
    public BindableProperty Property { get; } = property;

    public object? Value { get; set; } = value;

    public Binding? Binding { get; set; }
}
