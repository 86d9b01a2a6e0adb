using System.Reflection;
using System.Reflection.Emit;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Finds the generic code a method calls with its type arguments filled in (a list of the engine's contact
/// pairs, a template maker for one enemy class), by reading the method's compiled instructions: such code is
/// compiled for its type arguments, so only its call sites say which ones are needed.
/// </summary>
internal static class GenericCallees
{
    private static readonly OpCode?[] OneByte = new OpCode?[256];
    private static readonly OpCode?[] TwoByte = new OpCode?[256];

    static GenericCallees()
    {
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code)
            {
                ushort value = (ushort)code.Value;
                if (code.Size == 1)
                {
                    OneByte[value] = code;
                }
                else
                {
                    TwoByte[value & 0xFF] = code;
                }
            }
        }
    }

    /// <summary>
    /// Adds to <paramref name="found"/> every method <paramref name="method"/> calls, creates or takes the
    /// address of whose generic arguments are all known and that has a body; nothing is added for a method with
    /// no instructions or instructions this reader does not follow.
    /// </summary>
    public static void Add(MethodBase method, ICollection<MethodBase> found)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return;
        }
        if (il is null)
        {
            return;
        }
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        Type? constrained = null;
        while (at < il.Length)
        {
            OpCode? read = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            if (read is not OpCode code)
            {
                return;
            }
            at += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineTok && at + 4 <= il.Length)
            {
                int token = BitConverter.ToInt32(il, at);
                MethodBase? callee = Resolve(method.Module, token, typeArguments, methodArguments) as MethodBase;
                // A call made through a value's interface or object method lands on the value type's own method.
                if (constrained is not null && callee is MethodInfo virtualCallee)
                {
                    callee = Implementation(constrained, virtualCallee) ?? callee;
                }
                if (callee is not null && IsClosedGeneric(callee))
                {
                    found.Add(callee);
                }
            }
            constrained = code == OpCodes.Constrained && at + 4 <= il.Length
                ? Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments) as Type
                : null;
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>The method of <paramref name="type"/> a call of <paramref name="called"/> on one of its values runs, or null.</summary>
    private static MethodBase? Implementation(Type type, MethodInfo called)
    {
        if (!type.IsValueType || type.ContainsGenericParameters || called.DeclaringType is not Type declaring)
        {
            return null;
        }
        try
        {
            if (declaring.IsInterface)
            {
                InterfaceMapping map = type.GetInterfaceMap(declaring);
                int slot = Array.IndexOf(map.InterfaceMethods, called);
                return slot >= 0 ? map.TargetMethods[slot] : null;
            }
            Type[] parameters = Array.ConvertAll(called.GetParameters(), static p => p.ParameterType);
            return type.GetMethod(called.Name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly, parameters);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or AmbiguousMatchException)
        {
            return null;
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    private static bool IsClosedGeneric(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && (method.IsGenericMethod || method.DeclaringType is { IsGenericType: true, ContainsGenericParameters: false });

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + (4 * BitConverter.ToInt32(il, at)) : il.Length,
        _ => 4,
    };
}
