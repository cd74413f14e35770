namespace Quorvi.DataBinding;

public delegate void BindingPropertyChangedDelegate(BindableObject bindable, object? oldValue, object? newValue);

public delegate object? CreateDefaultValueDelegate(BindableObject bindable);

/// <summary>Describes one bindable property of a class. Create it once, in a static field.</summary>
public class BindableProperty(
    string propertyName,
    Type returnType,
    Type declaringType,
    object? defaultValue = null,
    BindingMode defaultBindingMode = BindingMode.OneWay,
    BindingPropertyChangedDelegate? propertyChanged = null,
    CreateDefaultValueDelegate? defaultValueCreator = null) : IAsset
{
    public string PropertyName { get; } = propertyName;

    public Type DeclaringType { get; } = declaringType;

    public Type ReturnType { get; } = returnType;

    public object? DefaultValue { get; } = defaultValue;

    public BindingMode DefaultBindingMode { get; } =
        defaultBindingMode == BindingMode.Defaut ? BindingMode.OneWay : defaultBindingMode;

    public BindingPropertyChangedDelegate? PropertyChanged { get; } = propertyChanged;

    /// <summary>Reads the initial value, usually from the live control.</summary>
    public CreateDefaultValueDelegate? DefaultValueCreator { get; } = defaultValueCreator;

    /// <summary>A property whose callbacks are typed: <paramref name="changed"/> gets the new value.</summary>
    public static BindableProperty Create<TOwner, TValue>(
        string name,
        Action<TOwner, TValue>? changed = null,
        Func<TOwner, TValue>? initial = null,
        BindingMode mode = BindingMode.OneWay)
        where TOwner : BindableObject =>
        new(
            name,
            typeof(TValue),
            typeof(TOwner),
            default(TValue),
            mode,
            changed is null ? null : (owner, _, value) => changed((TOwner)owner, (TValue)value!),
            initial is null ? null : owner => initial((TOwner)owner));

    /// <summary>Turns any value into text for a text property, and leaves it alone otherwise.</summary>
    public object? TryConvert(object? value) => ReturnType == typeof(string) ? value?.ToString() : value;

    public override string ToString() => $"{DeclaringType.Name}.{PropertyName}";
}
