using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform;

/// <summary>
/// The generic code that methods call with closed type arguments, such as <c>List&lt;Position&gt;.Add</c> or a query
/// over an enum, followed into the bodies of what it calls. Such code exists only once it is used with those
/// arguments, so it cannot be found among the methods of an assembly. Along the way come the runtime's other methods
/// that this code calls, whose precompiled code is looked up on the first call, and the types that it names, which
/// are built on first use.
/// </summary>
internal sealed class GenericReach
{
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    private static readonly Type[] ListFaces =
        [typeof(IEnumerable<>), typeof(ICollection<>), typeof(IList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

    /// <summary>How many calls deep shared code, and what it calls in turn, is followed.</summary>
    private const int SharedDepth = 3;

    private static readonly Type? ArrayFaces = typeof(Array).Assembly.GetType("System.SZArrayHelper");

    private readonly HashSet<Assembly> own;
    private readonly HashSet<(nint Method, nint Type)> seen = [];
    private readonly HashSet<Type> builtTypes = [];
    private readonly Queue<(MethodBase Method, int Depth)> waiting = new();
    private readonly List<MethodBase> found = [];

    // How many calls the method being scanned lies inside the shared code that the game's classes are given.
    private int depth;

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
    /// that is built brings its overrides, which calls through its base class reach, and a class that the compiler made
    /// for an iterator or a lambda also its interfaces' methods; a type whose fields are used brings its static
    /// constructor. A call made through an interface on a structure, such as the Dispose of a list's enumerator at
    /// the end of a loop, brings that structure's method, and a default comparer the class that the runtime picks.
    /// </summary>
    /// <remarks>
    /// Other calls through interfaces are not followed: every collection's implementations for every type that it
    /// holds would cost more memory than the few that the game calls for the first time in a move.
    /// </remarks>
    public static List<MethodBase> From(IReadOnlyCollection<MethodBase> methods)
    {
        var reach = new GenericReach([.. methods.Select(method => method.Module.Assembly)]);
        foreach (var method in methods)
        {
            reach.Scan(method);
        }

        while (reach.waiting.TryDequeue(out var next))
        {
            reach.depth = next.Depth;
            reach.Scan(next.Method);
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

    // Given the game's classes, the shared code is there, but the types that it makes for them, such as their
    // comparers, spans or a dictionary's entries, are built when it first runs, and its code is looked up then.
    private bool IsShared(MethodBase method) =>
        !method.ContainsGenericParameters
        && ((method.DeclaringType is { IsConstructedGenericType: true } type && type.GetGenericArguments().Any(HoldsOurs))
            || (method.IsGenericMethod && method.GetGenericArguments().Any(HoldsOurs)));

    private bool HoldsOurs(Type argument) =>
        argument.HasElementType ? HoldsOurs(argument.GetElementType()!)
        : argument.IsConstructedGenericType ? argument.GetGenericArguments().Any(HoldsOurs)
        : own.Contains(argument.Assembly);

    private void Scan(MethodBase method)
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
        Type? constrained = null;
        for (var at = 0; at < code.Length;)
        {
            var opCode = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += opCode.Size;
            if (at + 4 <= code.Length && opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                Follow(method.Module, token, opCode == OpCodes.Newobj, typeArguments, methodArguments, constrained);
                constrained = null;
            }
            else if (at + 4 <= code.Length && opCode == OpCodes.Constrained)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                constrained = Resolve(() => method.Module.ResolveType(token, typeArguments, methodArguments));
            }
            else if (at + 4 <= code.Length && opCode.OperandType is OperandType.InlineType)
            {
                // Resolving the type builds it, such as the array of a new[] or the class of an is.
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                _ = Resolve(() => method.Module.ResolveType(token, typeArguments, methodArguments));
            }

            at += OperandSize(opCode, code, at);
        }
    }

    private void Follow(
        Module module, int token, bool isBuilt, Type[]? typeArguments, Type[]? methodArguments, Type? constrained)
    {
        switch (Resolve(() => module.ResolveMember(token, typeArguments, methodArguments)))
        {
            case MethodBase called:
                Add(called);
                if (depth == 0)
                {
                    AddPrecompiled(called);
                }

                if (isBuilt)
                {
                    AddOverrides(called.DeclaringType);
                }
                else if (constrained is { IsValueType: true } && called is MethodInfo { IsVirtual: true } virtualCall)
                {
                    // The call lands on the structure's own method, which only the prefix names.
                    AddTarget(constrained, virtualCall);
                }
                else if (constrained is null && called is MethodInfo { DeclaringType.IsInterface: true } faceCall)
                {
                    AddListAndArrayTargets(faceCall);
                }

                break;
            case FieldInfo { DeclaringType.TypeInitializer: { } initializer }:
                Add(initializer);
                break;
        }
    }

    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception e) when (IsUnresolvable(e))
        {
            // Code that cannot be resolved ahead is compiled when it runs, as it would have been anyway.
            return null;
        }
    }

    private void AddTarget(Type structure, MethodInfo call)
    {
        if (!IsWanted(structure) || call.DeclaringType is not { IsInterface: true } face || call.IsGenericMethod)
        {
            return;
        }

        var map = Resolve(() => (object)structure.GetInterfaceMap(face)) as InterfaceMapping?;
        if (map is { } found && Array.IndexOf(found.InterfaceMethods, call) is >= 0 and var at)
        {
            Add(found.TargetMethods[at]);
        }
    }

    /// <summary>
    /// A call through a collection's interface of structures lands, more often than not, on a list or an array. The
    /// implementations of other collections are left out: all of them, for every type that they hold, cost 15 MiB.
    /// </summary>
    private void AddListAndArrayTargets(MethodInfo call)
    {
        if (call is { IsGenericMethod: true } || call.DeclaringType is not { IsConstructedGenericType: true } face
            || Array.IndexOf(ListFaces, face.GetGenericTypeDefinition()) < 0 || !IsWanted(face))
        {
            return;
        }

        var item = face.GetGenericArguments()[0];
        AddTarget(typeof(List<>).MakeGenericType(item), call);

        // An array's implementations are generic methods of one class of the runtime, named as the interface's are.
        var count = call.GetParameters().Length;
        foreach (var method in ArrayFaces?.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) ?? [])
        {
            if (method.Name == call.Name && method.IsGenericMethodDefinition && method.GetParameters().Length == count
                && Resolve(() => method.MakeGenericMethod(item)) is { } closed)
            {
                Add(closed);
            }
        }
    }

    private void AddOverrides(Type? type)
    {
        if (!IsWanted(type) || !builtTypes.Add(type!))
        {
            return;
        }

        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // What the compiler made for an iterator or a lambda is reached only through its interfaces.
        var isMade = type!.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
        foreach (var method in type.GetMethods(Declared))
        {
            if ((isMade && method.IsVirtual) || method.GetBaseDefinition() != method)
            {
                Add(method);
            }
        }
    }

    /// <summary>
    /// A method of the runtime that is not generic: its code is precompiled, but found only when it is first called.
    /// Only prepared, not followed: what it calls in turn is mostly the runtime's own business.
    /// </summary>
    private void AddPrecompiled(MethodBase method)
    {
        if (method is { IsAbstract: false, IsGenericMethod: false, DeclaringType: { IsGenericType: false } type }
            && !own.Contains(type.Assembly) && seen.Add((method.MethodHandle.Value, type.TypeHandle.Value)))
        {
            found.Add(method);
        }
    }

    private void Add(MethodBase method)
    {
        if (method.IsAbstract)
        {
            return;
        }

        // Shared code, and what it calls in turn, is followed only a few calls deep: that reaches what the game's
        // own calls make, and the runtime's collections and queries reach too much of each other beyond.
        var isWanted = IsWanted(method);
        var isShared = !isWanted && IsShared(method);
        var at = depth > 0 || isShared ? depth + 1 : 0;
        if ((!isWanted && !isShared) || at > SharedDepth
            || !seen.Add((method.MethodHandle.Value, method.DeclaringType!.TypeHandle.Value)))
        {
            return;
        }

        found.Add(method);
        waiting.Enqueue((method, at));
        if (IsDefaultComparer(method))
        {
            // The runtime picks the comparer's class by the type that it compares, such as one for enums.
            AddOverrides(Resolve(() => method.Invoke(null, null))?.GetType());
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
