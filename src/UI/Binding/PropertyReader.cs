using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvi.DataBinding;

/// <summary>
/// Reads a public property through a delegate that is made once for the property and shared by every binding to it.
/// Read by reflection, a property's getter is compiled into a stub of its own on its second call, in whatever frame
/// that falls; a delegate calls the getter itself, and its caller's code is shared by all properties of a value type.
/// </summary>
internal abstract class PropertyReader
{
    private static readonly ConcurrentDictionary<PropertyInfo, PropertyReader> Readers = new();

    private static readonly MethodInfo MakeTyped =
        typeof(PropertyReader).GetMethod(nameof(MakeReader), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static PropertyReader For(PropertyInfo property) => Readers.GetOrAdd(property, Create);

    /// <summary>
    /// Makes the readers of the type's public properties now, each compiled. A binding looks its property up on the
    /// context's own type, so an inherited property has a reader of its own for each type that inherits it.
    /// </summary>
    public static void Prepare(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An override is compiled ahead only once something has asked for its address.
            var read = For(property).GetType().GetMethod(nameof(Read))!.MethodHandle;
            _ = read.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(read);
        }
    }

    /// <summary>The value of the property on the target, which must be of the type that declares it.</summary>
    public abstract object? Read(object target);

    private static PropertyReader Create(PropertyInfo property)
    {
        if (property is not { GetMethod: { IsPublic: true, IsStatic: false } getter, DeclaringType: { } owner }
            || owner.IsValueType || owner.ContainsGenericParameters || property.GetIndexParameters().Length > 0
            || getter.ReturnType.IsByRef || getter.ReturnType.IsPointer || getter.ReturnType.IsByRefLike)
        {
            return new Reflected(property);
        }

        // A reference is read as an object, so that all such properties share one instantiation of the code.
        var value = getter.ReturnType.IsValueType ? getter.ReturnType : typeof(object);
        var read = getter.CreateDelegate(typeof(Func<,>).MakeGenericType(owner, value));

        // Through a delegate too: a constructor called by reflection gets a stub compiled for it as well.
        var make = MakeTyped.MakeGenericMethod(owner, value).CreateDelegate<Func<Delegate, PropertyReader>>();
        return make(read);
    }

    private static PropertyReader MakeReader<TTarget, TValue>(Delegate read)
        where TTarget : class => new Typed<TTarget, TValue>((Func<TTarget, TValue>)read);

    private sealed class Typed<TTarget, TValue>(Func<TTarget, TValue> read) : PropertyReader
        where TTarget : class
    {
        public override object? Read(object target) => read((TTarget)target);
    }

    /// <summary>What a delegate cannot read, read as reflection reads it.</summary>
    private sealed class Reflected(PropertyInfo property) : PropertyReader
    {
        public override object? Read(object target) =>
            property.GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
