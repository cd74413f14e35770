/*
 * Stores the values and bindings of a component's properties in slots, made when a property is
 * first written or bound. SetValue writes a slot and announces the change, first to the property's
 * own callback and then to PropertyChanged. SetBinding attaches a binding, which OnEnabled applies
 * and OnDisabled takes off again. A change of context reaches the live bindings through
 * UpdateBindings.
 */
namespace Quorvi.DataBinding;

/// <summary>
/// A component whose properties can be bound to a context. Its bindings are live while it is enabled, so overrides of
/// the enabling and disabling hooks call the base first.
/// </summary>
public partial class BindableObject : Component, IPropertyNotifier
{
    // In order of first use, which is the order in which bindings apply. Slots are only ever appended.
    private List<BindablePropertyContext>? properties;

    public event Action<object, string>? PropertyChanged;

    /// <summary>Still false while the bindings are being applied on enabling.</summary>
    protected bool IsBindingEnabled { get; private set; }

    private int SlotCount => properties?.Count ?? 0;

    public object? GetValue(BindableProperty property)
    {
        // A created default needs a slot to live in, or each read would make a new object. A plain
        // default is read without one.
        var slot = property.DefaultValueCreator is null ? FindSlot(property) : GetOrCreateContext(property);
        return slot is null ? property.DefaultValue : slot.Value;
    }

    public void SetValue(BindableProperty property, object? value)
    {
        // The slot is made before the comparison, so even setting a null context over null leaves
        // one, and TrySetInheritedBindingContext then refuses offers from above.
        var slot = GetOrCreateContext(property);
        var oldValue = slot.Value;
        // Contexts are compared by reference with the one in effect, so an equal but distinct
        // object still counts as a change. Other values use Equals: a boxed 3 over a boxed 3 does
        // nothing.
        if (property == BindingContextProperty ? ReferenceEquals(value, BindingContext) : Equals(value, oldValue))
        {
            return;
        }

        // Stored before anyone is told, so that callbacks read the new value.
        slot.Value = value;
        property.PropertyChanged?.Invoke(this, oldValue, value);
        OnPropertyChanged(property.PropertyName);
    }

    public BindablePropertyContext GetOrCreateContext(BindableProperty property)
    {
        if (FindSlot(property) is not { } slot)
        {
            var value = property.DefaultValueCreator is { } create ? create(this) : property.DefaultValue;
            slot = new BindablePropertyContext(property, value);
            (properties ??= []).Add(slot);
        }

        return slot;
    }

    public void SetBinding(BindableProperty property, string path) => SetBinding(property, new Binding(path));

    public void SetBinding(BindableProperty property, Binding binding)
    {
        var slot = GetOrCreateContext(property);
        slot.Binding?.Unapply();
        slot.Binding = binding;
        // While disabled the binding is only stored, and OnEnabled applies it later.
        if (IsBindingEnabled)
        {
            binding.Apply(this, property, BindingContext);
        }
    }

    protected void UpdateBindings(bool skipBindingContext)
    {
        // The count is taken first, because an update may append slots. One bound meanwhile on an
        // enabled object has already been applied by SetBinding.
        for (int index = 0, count = SlotCount; index < count; index++)
        {
            var slot = properties![index];
            if (!skipBindingContext || slot.Property != BindingContextProperty)
            {
                slot.Binding?.UpdateContext(BindingContext);
            }
        }
    }

    protected virtual void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, propertyName);

    protected override void OnEnabled()
    {
        for (int index = 0, count = SlotCount; index < count; index++)
        {
            var slot = properties![index];
            // BindingContext is read anew for each slot, since a binding applied earlier in the
            // loop may have changed it.
            slot.Binding?.Apply(this, slot.Property, BindingContext);
        }

        IsBindingEnabled = true;
    }

    protected override void OnDisabled()
    {
        for (int index = 0, count = SlotCount; index < count; index++)
        {
            // The binding stays in its slot, ready for the next OnEnabled.
            properties![index].Binding?.Unapply();
        }

        IsBindingEnabled = false;
    }

    /// <summary>
    /// Null means the property was never written, bound or given a created default; the context
    /// code relies on this to tell an inherited context from an own one.
    /// </summary>
    private BindablePropertyContext? FindSlot(BindableProperty property)
    {
        for (var index = 0; index < SlotCount; index++)
        {
            if (properties![index].Property == property)
            {
                return properties[index];
            }
        }

        return null;
    }
}
