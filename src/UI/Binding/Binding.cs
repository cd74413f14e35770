/*
 * Carries values between a bindable property and the context property that the path names. Apply
 * picks the context, pushes once in the direction of the mode and then subscribes, after which a
 * change on either side leads to SetTarget or SetSource. UpdateContext unapplies and applies
 * again, in that order, because Unsubscribe detaches from the context currently held. Subclasses
 * step in through Subscribe, Unsubscribe and ResolveSourceValue.
 */
using System.Globalization;
using System.Reflection;

namespace Quorvi.DataBinding;

/// <summary>Connects one bindable property to the public property of a context that a path names.</summary>
/// <param name="source">A fixed context; without one the binding follows the context of its target.</param>
/// <param name="stringFormat">A format with the placeholder "{0}", applied after the converter.</param>
public class Binding(
    string path,
    object? source = null,
    BindingMode mode = BindingMode.Defaut,
    IValueConverter? converter = null,
    object? converterParameter = null,
    string? stringFormat = null)
{
    /// <summary>The path that means the context itself.</summary>
    public const string SelfPath = ".";

    private BindableObject bindableObject = null!;
    private BindableProperty property = null!;
    private bool isApplied;
    private bool isSubscribed;
    private object? context;
    private PropertyInfo? contextProperty;

    /// <summary>What an ancestor handed down to a binding of the context itself.</summary>
    public object? ForcedContext { get; set; }

    public bool IsSelf => path == SelfPath;

    protected string? StringFormat { get; set; } = stringFormat;

    /// <summary>
    /// Reads the bound property when the mode is the default one, so it is only usable once Apply
    /// has stored that property.
    /// </summary>
    private BindingMode ActualMode => mode == BindingMode.Defaut ? property.DefaultBindingMode : mode;

    private bool SetsTarget => ActualMode is BindingMode.OneWay or BindingMode.TwoWay;

    private bool SetsSource => ActualMode is BindingMode.TwoWay or BindingMode.OneWayToSource;

    public virtual void Apply(BindableObject bindableObject, BindableProperty property, object? bindingContext)
    {
        if (isApplied)
        {
            return;
        }

        this.bindableObject = bindableObject;
        this.property = property;
        // Set before the first push, so that an Apply reached from within that push returns at
        // once and an Unapply is noticed below.
        isApplied = true;
        // A fixed source wins over a forced context, and that over the context passed in.
        SetContext(source ?? ForcedContext ?? bindingContext);
        // With no context a named path has nothing to read. The binding still counts as applied,
        // so UpdateContext can supply a context later; a self binding goes on and pushes null.
        if (!IsSelf && context is null)
        {
            return;
        }

        // TwoWay counts as setting the target, so at the start the context's value overwrites the
        // control's.
        if (SetsTarget)
        {
            SetTarget();
        }
        else
        {
            SetSource();
        }

        // The first push may have disabled the target, or applied this binding anew.
        if (isApplied && !isSubscribed)
        {
            isSubscribed = true;
            Subscribe();
        }
    }

    public virtual void Unapply()
    {
        // The target and property are kept, as UpdateContext passes them to Apply again.
        isApplied = false;
        if (isSubscribed)
        {
            isSubscribed = false;
            Unsubscribe();
        }
    }

    public void UpdateContext(object? bindingContext)
    {
        if (isApplied && source is null)
        {
            Unapply();
            Apply(bindableObject, property, bindingContext);
        }
    }

    protected void SetContext(object? value)
    {
        context = value;
        // The next context may be of another type, on which the old PropertyInfo would not work.
        contextProperty = null;
    }

    protected virtual void Subscribe()
    {
        // A self binding has no named property to watch; a new context reaches it through
        // UpdateContext.
        if (IsSelf)
        {
            return;
        }

        if (SetsTarget && context is IPropertyNotifier notifier)
        {
            notifier.PropertyChanged += OnContextChanged;
        }

        if (SetsSource)
        {
            bindableObject.PropertyChanged += OnTargetChanged;
        }
    }

    protected virtual void Unsubscribe()
    {
        // Removing a handler that was never added does nothing, so the mode need not be checked
        // here.
        if (context is IPropertyNotifier notifier)
        {
            notifier.PropertyChanged -= OnContextChanged;
        }

        bindableObject.PropertyChanged -= OnTargetChanged;
    }

    protected virtual object? ResolveSourceValue() => IsSelf
        ? context
        : FindContextProperty() is { } found ? PropertyReader.For(found).Read(context!) : null;

    protected void SetTarget()
    {
        // The order matters: the converter sees the raw value, the format sees the converted one,
        // and the type is checked last.
        var value = ResolveSourceValue();
        if (converter is not null)
        {
            value = converter.Convert(value, property.ReturnType, converterParameter, CultureInfo.CurrentUICulture);
        }

        // Formatting yields a string: 5 with "{0} pts" becomes "5 pts", which suits a text
        // property but fails the type check for an int one.
        if (StringFormat is not null)
        {
            value = string.Format(CultureInfo.CurrentCulture, StringFormat, value);
        }

        value = property.TryConvert(value);
        CheckType(value, property.ReturnType);
        bindableObject.SetValue(property, value);
    }

    private static void CheckType(object? value, Type type)
    {
        // Null fits reference types and int?, but not int. Numbers are not widened, so a boxed int
        // does not fit long.
        var fits = value is null
            ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
            : type.IsInstanceOfType(value);
        if (!fits)
        {
            throw new BindingException(
                $"Type mismatch: expected type {type.Name}, but actual is {value?.GetType().Name ?? "null"}");
        }
    }

    private void SetSource()
    {
        // A context property that is missing or has no public setter is left alone, without an
        // exception.
        if (FindContextProperty() is not { SetMethod.IsPublic: true } target)
        {
            return;
        }

        var value = bindableObject.GetValue(property);
        if (converter is not null)
        {
            value = converter.ConvertBack(value, target.PropertyType, converterParameter, CultureInfo.CurrentUICulture);
        }

        CheckType(value, target.PropertyType);
        // The flag lets an exception from the setter arrive as thrown, not inside a
        // TargetInvocationException.
        target.SetValue(context, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private PropertyInfo? FindContextProperty()
    {
        if (contextProperty is null && context is not null)
        {
            contextProperty = context.GetType().GetProperty(path, BindingFlags.Public | BindingFlags.Instance);
            // A failed lookup is not remembered, so each further attempt searches and warns again.
            if (contextProperty is null)
            {
                Log.Warning($"Data context of type {context.GetType().Name} doesn't contains property {path}");
            }
        }

        return contextProperty;
    }

    private void OnContextChanged(object sender, string propertyName)
    {
        // The match is exact and case-sensitive.
        if (propertyName == path)
        {
            SetTarget();
        }
    }

    private void OnTargetChanged(object sender, string propertyName)
    {
        if (propertyName == property.PropertyName)
        {
            SetSource();
        }
    }
}
