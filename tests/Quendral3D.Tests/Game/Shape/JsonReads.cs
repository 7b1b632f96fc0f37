using System.Reflection;
using System.Reflection.Emit;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendral3D.Tests;

/// <summary>
/// The fields and properties that System.Text.Json reads or fills for the game: those of every type that shipped code hands to
/// the JSON reader or writer, and of the types within them, as the game's JSON set-up sees them.
/// </summary>
/// <remarks>
/// A type is handed over where it is the type argument of a reading or writing method, or of a method of the game that passes
/// its own type argument on to one, or where it is the declared type of the value that a writing method takes as an object:
/// the argument, local, field or result loaded just before the call.
/// </remarks>
public static class JsonReads
{
    /// <summary>The metadata tokens, in <paramref name="game"/>, of the fields and of the getters of the properties that JSON reads.</summary>
    public static HashSet<int> Tokens(Module game, IEnumerable<Assembly> users) =>
        [.. Members(users).Where(member => member.Module == game).Select(member => member is PropertyInfo { GetMethod: { } get }
            ? get.MetadataToken : member.MetadataToken)];

    public static HashSet<MemberInfo> Members(IEnumerable<Assembly> users)
    {
        var roots = Roots(users.ToList());
        HashSet<MemberInfo> members = [];
        HashSet<Type> seen = [];
        var queue = new Queue<Type>(roots);
        while (queue.TryDequeue(out var type))
        {
            if (!seen.Add(type) || type.IsGenericParameter || type.ContainsGenericParameters)
                continue;
            JsonTypeInfo info;
            try
            {
                info = Json.Options.GetTypeInfo(type);
            }
            catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                continue;
            }
            foreach (var property in info.Properties)
            {
                if (property.AttributeProvider is MemberInfo member)
                    members.Add(member);
                queue.Enqueue(property.PropertyType);
            }
            if (info.ElementType is { } element)
                queue.Enqueue(element);
            if (info.KeyType is { } key)
                queue.Enqueue(key);
            if (Nullable.GetUnderlyingType(type) is { } underlying)
                queue.Enqueue(underlying);
        }
        return members;
    }

    private static HashSet<Type> Roots(List<Assembly> users)
    {
        // The generic methods, with the positions of their type arguments, that read or write a value of that type.
        HashSet<(MethodInfo Method, int Position)> passing = [];
        HashSet<Type> roots = [];
        var bodies = users.SelectMany(user => user.GetTypes()).SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>()
            .Concat(type.GetConstructors(Declared))).Where(body => body.GetMethodBody() is not null).ToList();
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var body in bodies)
                foreach (var (called, loaded) in Calls(body))
                {
                    var arguments = called is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : [];
                    var definition = called is MethodInfo { IsGenericMethod: true } instance ? instance.GetGenericMethodDefinition() : called;
                    foreach (var (argument, position) in arguments.Select((argument, position) => (argument, position)))
                        if (IsJson(called) || definition is MethodInfo method && passing.Contains((method, position)))
                            grew |= Take(argument, body, passing, roots);
                    if (IsWriter(called) && loaded is not null)
                        grew |= Take(loaded, body, passing, roots);
                }
        }
        return roots;
    }

    /// <summary>Takes a type handed to JSON as a root, or, where it is the caller's own type argument, marks the caller as passing it on.</summary>
    private static bool Take(Type argument, MethodBase body, HashSet<(MethodInfo, int)> passing, HashSet<Type> roots) =>
        argument is { IsGenericParameter: true, DeclaringMethod: MethodInfo owner }
            ? passing.Add((owner.IsGenericMethod ? owner.GetGenericMethodDefinition() : owner, argument.GenericParameterPosition))
            : !argument.IsGenericParameter && roots.Add(argument);

    private static bool IsWriter(MethodBase method) => IsJson(method)
        && (method.Name.StartsWith("Write", StringComparison.Ordinal) || method.Name.StartsWith("Serialize", StringComparison.Ordinal));

    private static bool IsJson(MethodBase method) =>
        method.DeclaringType == typeof(Json) || method.DeclaringType == typeof(JsonSerializer);

    /// <summary>Each method a body calls, with the declared type of what the instruction before the call loaded.</summary>
    private static IEnumerable<(MethodBase Called, Type? Loaded)> Calls(MethodBase body)
    {
        var il = body.GetMethodBody()!;
        var typeArguments = body.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = body is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : null;
        var parameters = body.GetParameters();
        Type? loaded = null;
        foreach (var (opCode, operand) in Instructions(il.GetILAsByteArray()!))
        {
            MemberInfo? member = null;
            try
            {
                if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType)
                    member = body.Module.ResolveMember(operand, typeArguments, methodArguments);
            }
            catch (ArgumentException)
            {
            }
            if (member is MethodBase called && (opCode == OpCodes.Call || opCode == OpCodes.Callvirt))
                yield return (called, loaded);

            loaded = opCode.Name switch
            {
                "box" => member as Type,
                "ldfld" or "ldsfld" => (member as FieldInfo)?.FieldType,
                "call" or "callvirt" => (member as MethodInfo)?.ReturnType,
                "newobj" => member?.DeclaringType,
                _ when opCode.Name!.StartsWith("ldloc", StringComparison.Ordinal) => Local(il, opCode, operand),
                _ when opCode.Name!.StartsWith("ldarg", StringComparison.Ordinal) => Argument(body, parameters, opCode, operand),
                _ => null,
            };
        }
    }

    private static Type? Local(MethodBody il, OpCode opCode, int operand)
    {
        int index = opCode.Name!.Length > 6 && char.IsDigit(opCode.Name[^1]) ? opCode.Name[^1] - '0' : operand;
        return index < il.LocalVariables.Count ? il.LocalVariables[index].LocalType : null;
    }

    private static Type? Argument(MethodBase body, ParameterInfo[] parameters, OpCode opCode, int operand)
    {
        int index = opCode.Name!.Length > 6 && char.IsDigit(opCode.Name[^1]) ? opCode.Name[^1] - '0' : operand;
        if (!body.IsStatic)
            index--;
        return index < 0 ? body.DeclaringType : index < parameters.Length ? parameters[index].ParameterType : null;
    }

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static IEnumerable<(OpCode OpCode, int Operand)> Instructions(byte[] il)
    {
        int at = 0;
        while (at < il.Length)
        {
            var opCode = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += opCode.Size;
            int operand = opCode.OperandType switch
            {
                OperandType.InlineNone or OperandType.InlineSwitch => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => il[at],
                OperandType.InlineVar => BitConverter.ToUInt16(il, at),
                OperandType.InlineI8 or OperandType.InlineR => 0,
                _ => BitConverter.ToInt32(il, at),
            };
            yield return (opCode, operand);
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static JsonReads()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode opCode)
                (opCode.Size == 1 ? OneByte : TwoByte)[opCode.Value & 0xFF] = opCode;
    }
}
