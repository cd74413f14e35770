/*
 * Exposes a property of another component on the node as a BindableProperty, through reflection.
 * GetOrCreateProperty takes the description from a static cache shared by the wrappers, then gives
 * this wrapper its own setter and getter for the component found on its node and, if an event is
 * named, a listener that feeds SetValue. The description's callbacks find those delegates through
 * the wrapper they are handed, so a wrapper must have passed through GetOrCreateProperty before
 * they run on it.
 */
using System.Reflection;

namespace Quorvi.DataBinding;

/// <summary>Makes any public property of another component on the same node bindable.</summary>
public class BindableWrapper : BindableObject
{
    private static readonly Dictionary<string, BindableProperty> cachedProperties = [];

    private Dictionary<BindableProperty, Action<object?>>? cachedSetters;
    private Dictionary<BindableProperty, Func<object?>>? cachedGetters;
    private HashSet<BindableProperty>? isTwoWayListenerAdded;

    static BindableWrapper() => StaticState.OnReset(cachedProperties.Clear);

    /// <param name="twoWayEventName">
    /// The component's event that carries each new value; naming one makes the property two-way.
    /// </param>
    public BindableProperty GetOrCreateProperty<TValue>(
        Type componentType, string propertyName, string? twoWayEventName = null)
    {
        var wrapped = componentType.GetProperty(propertyName)
            ?? throw new BindingException($"{componentType.Name} has no property {propertyName}");
        var key = $"{componentType.FullName}_{propertyName}";
        if (!cachedProperties.TryGetValue(key, out var property))
        {
            property = cachedProperties[key] = Describe(componentType, wrapped, twoWayEventName is not null);
        }

        CreateAccessors<TValue>(property, wrapped);
        if (twoWayEventName is not null)
        {
            Listen<TValue>(property, twoWayEventName);
        }

        return property;
    }

    private static BindableProperty Describe(Type componentType, PropertyInfo wrapped, bool twoWay)
    {
        // Declared before the assignment so that both callbacks can capture it as their dictionary
        // key; it is set by the time either can run.
        BindableProperty property = null!;
        // A value type starts from its own default, such as 0 for int, because the setter's cast
        // cannot unbox null.
        return property = new BindableProperty(
            wrapped.Name,
            wrapped.PropertyType,
            componentType,
            wrapped.PropertyType.IsValueType ? Activator.CreateInstance(wrapped.PropertyType) : null,
            twoWay ? BindingMode.TwoWay : BindingMode.OneWay,
            (wrapper, _, value) => ((BindableWrapper)wrapper).cachedSetters![property](value),
            wrapper => ((BindableWrapper)wrapper).cachedGetters![property]());
    }

    private void CreateAccessors<TValue>(BindableProperty property, PropertyInfo wrapped)
    {
        // A repeated call keeps the delegates made first, and with them the component they
        // captured.
        if ((cachedSetters ??= []).ContainsKey(property))
        {
            return;
        }

        // The types must be identical: int for a long property is refused, although the value
        // would convert.
        if (typeof(TValue) != wrapped.PropertyType)
        {
            throw new BindingException(
                $"Can not assign {typeof(TValue).Name} from {wrapped.PropertyType.Name} for {property}");
        }

        var component = FindComponent(property);
        cachedSetters[property] = value => wrapped.SetValue(component, (TValue)value!);
        (cachedGetters ??= [])[property] = () => wrapped.GetValue(component);
    }

    private void Listen<TValue>(BindableProperty property, string eventName)
    {
        // An event name the component type lacks ends here without an error, and the property
        // stays unrecorded.
        if ((isTwoWayListenerAdded ??= []).Contains(property)
            || property.DeclaringType.GetEvent(eventName) is not { } changed)
        {
            return;
        }

        // AddEventHandler needs a delegate of the event's own type, so this is checked before the
        // handler is built.
        if (changed.EventHandlerType != typeof(Action<TValue>))
        {
            throw new InvalidCastException($"The event {eventName} does not carry a {typeof(TValue).Name}.");
        }

        changed.AddEventHandler(FindComponent(property), (Action<TValue>)(value => SetValue(property, value)));
        // Recorded only after subscribing, so a call that threw above can be repeated, while a
        // successful one never adds a second handler.
        isTwoWayListenerAdded.Add(property);
    }

    /// <summary>
    /// The first component that is of the type or derives from it is taken.
    /// </summary>
    private Component FindComponent(BindableProperty property) =>
        Node.Components.FirstOrDefault(property.DeclaringType.IsInstanceOfType)
        ?? throw new BindingException($"{Node.Name} has no {property.DeclaringType.Name}");
}
