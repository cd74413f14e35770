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

    private readonly HashSet<Assembly> own;
    private readonly HashSet<(nint Method, nint Type)> seen = [];
    private readonly HashSet<Type> builtTypes = [];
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
    /// that is built brings its virtual methods, which calls through its base class or its interfaces reach; one
    /// whose fields are used brings its static constructor.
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
        for (var at = 0; at < code.Length;)
        {
            var opCode = code[at] == 0xFE && at + 1 < code.Length ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += opCode.Size;
            if (at + 4 <= code.Length && opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                Follow(method.Module, token, opCode == OpCodes.Newobj, typeArguments, methodArguments);
            }

            at += OperandSize(opCode, code, at);
        }
    }

    private void Follow(Module module, int token, bool isBuilt, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            switch (module.ResolveMember(token, typeArguments, methodArguments))
            {
                case MethodBase called:
                    Add(called);
                    if (isBuilt)
                    {
                        AddOverrides(called.DeclaringType);
                    }

                    break;
                case FieldInfo { DeclaringType.TypeInitializer: { } initializer }:
                    Add(initializer);
                    break;
            }
        }
        catch (Exception e) when (IsUnresolvable(e))
        {
            // Code that cannot be resolved ahead is compiled when it runs, as it would have been anyway.
        }
    }

    private void AddOverrides(Type? type)
    {
        if (!IsWanted(type) || !builtTypes.Add(type!))
        {
            return;
        }

        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type!.GetMethods(Declared))
        {
            if (method.GetBaseDefinition() != method)
            {
                Add(method);
            }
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
    }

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
            or FileNotFoundException or FileLoadException or InvalidOperationException or NotSupportedException;
}
