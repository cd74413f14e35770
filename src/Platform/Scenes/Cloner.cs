/*
 * Copies a node tree in two passes. CopyTree first builds the nodes and a shallow twin of each
 * component, and records which twin belongs to which original. CopyFields then goes through the
 * twins' fields and has Copy replace what still points at originals. The second pass must wait for
 * the first, as a component may refer to one that comes later in the tree. The caches by type are
 * static and unlocked, so two threads must not clone at once.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Scenes;

/// <summary>
/// Copies a tree with everything that its components own: collections, plain objects and callbacks, down to the
/// variables that a lambda has captured. So a builder may wire a prototype with ordinary references and lambdas.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Dictionary<Type, bool> SharedByType = [];
    private static readonly Dictionary<Type, bool> RehashByType = [];

    /// <summary>
    /// Compared by reference, so equal but distinct objects get a twin each, while an object
    /// reached by two paths gets one.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];

    public static Node Clone(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original);
        foreach (var component in cloner.components)
        {
            cloner.CopyFields(component);
        }

        return copy;
    }

    /// <summary>
    /// Reaches the protected MemberwiseClone from outside; no constructor runs, and reference
    /// fields still point at what the original holds.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    private static bool IsShared(Type type)
    {
        if (!SharedByType.TryGetValue(type, out var isShared))
        {
            SharedByType[type] = isShared = DecideShared(type);
        }

        return isShared;
    }

    private static bool DecideShared(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(Scene) || type == typeof(Routine)
            || type.IsAssignableTo(typeof(IAsset)))
        {
            return true;
        }

        if (type.IsValueType)
        {
            // A struct of two floats has no field left after FieldsOf's filter and is shared; one
            // that holds a list is copied.
            return FieldsOf(type).Length == 0;
        }

        // Of the standard library's classes only the collections and delegates can lead back into the tree.
        var space = type.Namespace ?? "";
        return space.StartsWith("System", StringComparison.Ordinal)
            && !type.IsArray
            && !type.IsAssignableTo(typeof(Delegate))
            && !(space.StartsWith("System.Collections", StringComparison.Ordinal) && type.IsAssignableTo(typeof(IEnumerable)));
    }

    /// <summary>Whether the type is generic over something that a copy may replace by its twin.</summary>
    private static bool MayNeedRehash(Type type)
    {
        // Asked of every object copied; reading a type's arguments builds an array each time.
        if (!RehashByType.TryGetValue(type, out var may))
        {
            // The first argument is a dictionary's key or a set's member. String keys never
            // change, so only a key type such as Node asks for a rehash.
            RehashByType[type] = may = type.IsGenericType && !IsAlwaysShared(type.GenericTypeArguments[0]);
        }

        return may;
    }

    /// <summary>
    /// A field of an unsealed type may hold a subclass that needs copying, so only a sealed type
    /// settles the matter before the value is seen.
    /// </summary>
    private static bool IsAlwaysShared(Type declared) => (declared.IsSealed || declared.IsPointer) && IsShared(declared);

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            var found = new List<FieldInfo>();
            // Reflection does not return a base class's private fields, hence the climb. It stops
            // below Component, whose own state ForgetLife resets.
            for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            {
                found.AddRange(level.GetFields(OwnFields).Where(field => !IsAlwaysShared(field.FieldType)));
            }

            FieldsByType[type] = fields = [.. found];
        }

        return fields;
    }

    private Node CopyTree(Node original)
    {
        var copy = new Node(original.Name)
        {
            Tag = original.Tag,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        twins[original] = copy;
        foreach (var component in original.Components)
        {
            var twin = (Component)ShallowCopy(component);
            // Must come before Add, which throws for a component that still has a node.
            twin.ForgetLife();
            twins[component] = copy.Add(twin);
            components.Add(twin);
        }

        foreach (var child in original.Children)
        {
            copy.AdoptSilently(CopyTree(child));
        }

        return copy;
    }

    /// <summary>
    /// The order matters: a node or component inside the tree is found among the twins first, so
    /// the next case keeps only references that lead out of the tree.
    /// </summary>
    private object? Copy(object? value) => value switch
    {
        null or string => value,
        _ when twins.TryGetValue(value, out var twin) => twin,
        Node or Component => value,
        _ when IsShared(value.GetType()) => value,
        Delegate callback => CopyCallback(callback),
        Array array => CopyArray(array),
        _ => CopyObject(value),
    };

    private object CopyObject(object original)
    {
        // Recorded before its fields are followed, so that a cycle back to this object finds the
        // twin and ends. Rehashing waits until the keys are replaced.
        var copy = twins[original] = ShallowCopy(original);
        CopyFields(copy);
        Rehash(copy);
        return copy;
    }

    private void CopyFields(object copy)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            var twin = Copy(value);
            // A struct that was copied comes back as a new box, so it is written back too.
            if (!ReferenceEquals(twin, value))
            {
                field.SetValue(copy, twin);
            }
        }
    }

    private Array CopyArray(Array original)
    {
        if (original.Length == 0)
        {
            return original;
        }

        var copy = (Array)(twins[original] = original.Clone());
        if (IsAlwaysShared(original.GetType().GetElementType()!))
        {
            return copy;
        }

        var indices = new int[copy.Rank];
        for (var flat = 0; flat < copy.Length; flat++)
        {
            // Splits the flat position into one index per dimension, last first: in a 2 by 3
            // array, 4 gives column 1 and row 1. No length is zero here, as empty arrays have
            // returned.
            for (int rank = copy.Rank - 1, rest = flat; rank >= 0; rank--)
            {
                (rest, indices[rank]) = Math.DivRem(rest, copy.GetLength(rank));
            }

            copy.SetValue(Copy(copy.GetValue(indices)), indices);
        }

        return copy;
    }

    /// <summary>
    /// Each target goes through Copy, so lambdas that share captured variables still share them in
    /// the copy. Static methods have no target and stay as they are.
    /// </summary>
    private Delegate? CopyCallback(Delegate callback) => Delegate.Combine([.. callback.GetInvocationList().Select(one =>
        Copy(one.Target) is var target && ReferenceEquals(target, one.Target)
            ? one
            : Delegate.CreateDelegate(one.GetType(), target, one.Method))]);

    /// <summary>Keys that were replaced by their twins no longer lie in the buckets of their hash codes.</summary>
    private static void Rehash(object collection)
    {
        var type = collection.GetType();
        if (!MayNeedRehash(type))
        {
            return;
        }

        if (collection is IDictionary { Count: > 0, IsReadOnly: false } map)
        {
            // Listed before clearing, because Keys and Values are live views. Adding again
            // computes the hash codes from the new keys.
            var entries = map.Keys.Cast<object>().Zip(map.Values.Cast<object?>()).ToList();
            map.Clear();
            entries.ForEach(entry => map.Add(entry.First, entry.Second));
        }
        else if (type.GetGenericTypeDefinition() == typeof(HashSet<>))
        {
            var members = ((IEnumerable)collection).Cast<object?>().ToList();
            // HashSet offers no non-generic way to clear or add, hence the calls by reflection.
            type.GetMethod(nameof(HashSet<>.Clear))!.Invoke(collection, null);
            members.ForEach(member => type.GetMethod(nameof(HashSet<>.Add))!.Invoke(collection, [member]));
        }
    }
}
