using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Quillbrook.Platform;

/// <summary>
/// The generic code that methods call with closed type arguments, such as <c>List&lt;Position&gt;.Add</c> or a query
/// over an enum, followed into the bodies of what it calls. Such code exists only once it is used with those
/// arguments, so it cannot be found among the methods of an assembly.
/// </summary>
internal sealed class GenericReach
{
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    // Where the runtime keeps the code behind an array's generic interfaces, such as IList<T>.
    private static readonly Type? ArrayInterfaces = typeof(Array).Assembly.GetType("System.SZArrayHelper");

    private readonly HashSet<Assembly> own;
    private readonly HashSet<(nint Method, nint Type)> seen = [];
    private readonly HashSet<Type> builtTypes = [];
    private readonly List<MethodInfo> genericVirtualCalls = [];
    private readonly HashSet<MethodBase> lookedInto = [];
    private readonly Queue<MethodBase> waiting = new();
    private readonly List<MethodBase> found = [];

    static GenericReach()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (code.Size == 1 ? OneByte : TwoByte)[value & 0xFF] = code;
        }
    }

    private GenericReach(HashSet<Assembly> own) => this.own = own;

    /// <summary>
    /// Every closed generic method that the given methods reach, directly or through other such methods. A type
    /// that is built, or a structure that is called through an interface, brings its virtual methods and those of
    /// its base classes, which calls through a base class or an interface reach; among them, a generic method that is
    /// called with closed type arguments through its base brings its override with the same arguments. A type whose
    /// fields are used brings its static constructor, a default comparer the class that the runtime picks, and an
    /// array of structures the code behind its generic interfaces.
    /// </summary>
    public static List<MethodBase> From(IReadOnlyCollection<MethodBase> methods)
    {
        var reach = new GenericReach([.. methods.Select(method => method.Module.Assembly)]);
        foreach (var method in methods)
        {
            reach.Scan(method);
        }

        while (reach.waiting.TryDequeue(out var method))
        {
            reach.Scan(method);
        }

        return reach.found;
    }

    /// <summary>The type arguments of the method's class followed by its own, as the runtime asks for them.</summary>
    public static RuntimeTypeHandle[] Instantiation(MethodBase method) =>
    [
        .. (method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [])
            .Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
            .Select(argument => argument.TypeHandle),
    ];

    // The runtime's own generic code comes compiled for classes, whose code every class shares; what is missing is
    // its code for each structure or enum that it is used with, and all of the game's own.
    private bool IsWanted(Type? type) =>
        type is { IsConstructedGenericType: true, ContainsGenericParameters: false }
        && (own.Contains(type.Assembly) || type.GetGenericArguments().Any(HoldsStructure));

    private bool IsWanted(MethodBase method) =>
        !method.ContainsGenericParameters
        && (IsWanted(method.DeclaringType) || (method.IsGenericMethod
            && (own.Contains(method.Module.Assembly) || method.GetGenericArguments().Any(HoldsStructure))));

    private static bool HoldsStructure(Type argument) =>
        argument.IsValueType || (argument.IsConstructedGenericType && argument.GetGenericArguments().Any(HoldsStructure));

    /// <param name="isShallow">Whether to look only for the generic types that the method builds.</param>
    private void Scan(MethodBase method, bool isShallow = false)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (IsUnresolvable(e))
        {
            return;
        }

        if (code is null)
        {
            return;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var opCode = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += opCode.Size;
            if (isShallow)
            {
                if (at + 4 <= code.Length && opCode == OpCodes.Newobj)
                {
                    var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                    Resolve(() => AddBuilt(method.Module.ResolveMethod(token)));
                }
            }
            else if (at + 4 <= code.Length && opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                Follow(method.Module, token, opCode == OpCodes.Newobj, typeArguments, methodArguments);
            }
            else if (at + 4 <= code.Length && opCode == OpCodes.Constrained)
            {
                // A call on a value of a type parameter, such as the Dispose of a structure's enumerator: for a
                // structure, the runtime calls that structure's own method.
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                Resolve(() => AddVirtuals(method.Module.ResolveType(token, typeArguments, methodArguments)));
            }
            else if (at + 4 <= code.Length && opCode == OpCodes.Newarr)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                Resolve(() => AddArrayInterfaces(method.Module.ResolveType(token, typeArguments, methodArguments)));
            }

            at += OperandSize(opCode, code, at);
        }
    }

    private void Follow(Module module, int token, bool isBuilt, Type[]? typeArguments, Type[]? methodArguments) =>
        Resolve(() =>
        {
            switch (module.ResolveMember(token, typeArguments, methodArguments))
            {
                case MethodBase called:
                    Add(called);
                    if (isBuilt)
                    {
                        AddVirtuals(called.DeclaringType);
                    }
                    else if (IsPrecompiled(called) && lookedInto.Add(called))
                    {
                        // The runtime's own code comes compiled, but not always the generic types over structures
                        // that it builds inside, such as the iterator of a range of numbers.
                        Scan(called, isShallow: true);
                    }

                    if (called is MethodInfo { IsVirtual: true, IsGenericMethod: true } virtualCall)
                    {
                        AddOverridesOf(virtualCall);
                    }

                    break;
                case FieldInfo { DeclaringType.TypeInitializer: { } initializer }:
                    Add(initializer);
                    break;
            }
        });

    private bool IsPrecompiled(MethodBase method) =>
        !method.IsGenericMethod && method.DeclaringType is { IsGenericType: false }
        && !own.Contains(method.Module.Assembly);

    private void AddBuilt(MethodBase? constructor)
    {
        if (constructor is not null && IsWanted(constructor.DeclaringType))
        {
            Add(constructor);
            AddVirtuals(constructor.DeclaringType);
        }
    }

    private static void Resolve(Action follow)
    {
        try
        {
            follow();
        }
        catch (Exception e) when (IsUnresolvable(e))
        {
            // Code that cannot be resolved ahead is compiled when it runs, as it would have been anyway.
        }
    }

    /// <summary>The type's virtual methods, its interfaces' implementations among them, and its base classes'.</summary>
    private void AddVirtuals(Type? type)
    {
        for (; IsWanted(type) && builtTypes.Add(type!); type = type!.BaseType)
        {
            const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public
                | BindingFlags.NonPublic;
            foreach (var method in type!.GetMethods(Declared))
            {
                if (method.IsVirtual)
                {
                    Add(method);
                    genericVirtualCalls.ForEach(call => AddOverride(method, call));
                }
            }
        }
    }

    /// <summary>What a loop or a query over an array of the element type calls through its interfaces.</summary>
    private void AddArrayInterfaces(Type element)
    {
        if (ArrayInterfaces is null || element.ContainsGenericParameters || !HoldsStructure(element))
        {
            return;
        }

        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public
            | BindingFlags.NonPublic;
        foreach (var method in ArrayInterfaces.GetMethods(Declared))
        {
            if (method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1)
            {
                Resolve(() => Add(method.MakeGenericMethod(element)));
            }
        }
    }

    private void AddOverridesOf(MethodInfo call)
    {
        if (call.ContainsGenericParameters || genericVirtualCalls.Contains(call))
        {
            return;
        }

        genericVirtualCalls.Add(call);
        foreach (var type in builtTypes.ToList())
        {
            if (type.IsSubclassOf(call.DeclaringType!))
            {
                foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance
                    | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    AddOverride(method, call);
                }
            }
        }
    }

    // The override of a generic virtual method exists for each set of method arguments, which only the call knows.
    private void AddOverride(MethodInfo method, MethodInfo call)
    {
        if (method.IsGenericMethodDefinition && method.DeclaringType!.IsSubclassOf(call.DeclaringType!)
            && method.GetBaseDefinition().HasSameMetadataDefinitionAs(call.GetGenericMethodDefinition())
            && method.GetGenericArguments().Length == call.GetGenericArguments().Length)
        {
            Resolve(() => Add(method.MakeGenericMethod(call.GetGenericArguments())));
        }
    }

    private void Add(MethodBase method)
    {
        if (method.IsAbstract || !IsWanted(method)
            || !seen.Add((method.MethodHandle.Value, method.DeclaringType!.TypeHandle.Value)))
        {
            return;
        }

        found.Add(method);
        waiting.Enqueue(method);
        if (IsDefaultComparer(method))
        {
            // The runtime picks the comparer's class by the type it compares, such as one for enums.
            Resolve(() => AddVirtuals(method.Invoke(null, null)?.GetType()));
        }
    }

    private static bool IsDefaultComparer(MethodBase method) =>
        method is { Name: "get_Default", IsStatic: true, DeclaringType: { IsGenericType: true } type }
        && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(EqualityComparer<>) || definition == typeof(Comparer<>));

    private static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= code.Length =>
            4 + (4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at))),
        _ => 4,
    };

    private static bool IsUnresolvable(Exception e) =>
        e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException
            or FileNotFoundException or FileLoadException or InvalidOperationException or NotSupportedException
            or TargetInvocationException;
}
