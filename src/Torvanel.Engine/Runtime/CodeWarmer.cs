using System.Collections.Frozen;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Torvanel.Engine;

/// <summary>
/// Compiles code ahead of its first call, on a background thread, so that a scene that the player has not entered yet does not stall
/// its first frames.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Weakly, so that an assembly that can be unloaded still can be.
    private static readonly ConditionalWeakTable<Type, object> Seen = [];
    private static readonly object Mark = new();

    private static readonly FrozenDictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToFrozenDictionary(code => code.Value);

    /// <summary>
    /// Compiles the methods of these types and of every type of their assembly that they use, in fields, properties, nested types and
    /// the bodies of their methods, all the way down. Each type is compiled once, and the work is done off the calling thread. Nothing
    /// happens unless the host lets code be compiled ahead (<see cref="AppOptions.CompileAhead"/>).
    /// </summary>
    public static void Warm(params Type[] roots)
    {
        if (!App.Current.Options.CompileAhead)
            return;

        Task.Run(() =>
        {
            // Half the cores at most: the game goes on meanwhile, and with it the local server.
            var types = Reach(roots, type => Seen.TryAdd(type, Mark)).ToList();
            Parallel.ForEach(types, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, Compile);
        });
    }

    /// <summary>The types that warming these would compile.</summary>
    public static IEnumerable<Type> Reach(params Type[] roots) => Reach(roots, new HashSet<Type>().Add);

    private static IEnumerable<Type> Reach(Type[] roots, Func<Type, bool> isNew)
    {
        var pending = new Stack<Type>(roots);
        while (pending.TryPop(out var type))
        {
            if (!isNew(type))
                continue;

            foreach (var used in Used(type).Where(used => used.Assembly == type.Assembly))
                pending.Push(used);

            yield return type;
        }
    }

    private static List<MethodBase> Methods(Type type) =>
        [.. type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Where(method => !method.IsAbstract)];

    private static IEnumerable<Type> Used(Type type)
    {
        var members = type.GetFields(Declared).Select(field => field.FieldType)
            .Concat(type.GetProperties(Declared).Select(property => property.PropertyType))
            .Concat(type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            .Concat(Methods(type).SelectMany(Called));
        if (type.BaseType is { } baseType)
            members = members.Append(baseType);

        return members.SelectMany(Unwrap);
    }

    private static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.HasElementType)
            return Unwrap(type.GetElementType()!);

        return type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrap).Append(type.GetGenericTypeDefinition()) : [type];
    }

    // The types whose members the body names.
    private static IEnumerable<Type> Called(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var types = new List<Type>();
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[++at]) : code[at];
            at++;
            if (!OpCodesByValue.TryGetValue(value, out var opCode))
                break;

            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok
                && Resolve(method, BitConverter.ToInt32(code, at)) is { } type)
            {
                types.Add(type);
            }

            at += OperandSize(opCode.OperandType, code, at);
        }

        return types;
    }

    private static Type? Resolve(MethodBase method, int token)
    {
        try
        {
            var arguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
            return method.Module.ResolveMember(token, typeArguments, arguments) switch
            {
                Type type => type,
                MemberInfo member => member.DeclaringType,
                _ => null,
            };
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMemberException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
            return;

        foreach (var method in Methods(type).Where(method => !method.ContainsGenericParameters))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException
                or TypeLoadException)
            {
                // Left to be compiled on its first call.
            }
        }
    }
}
