using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quendral3D.Tests;

/// <summary>Reads compiled code and finds the public methods and events of the game that it calls or subscribes to.</summary>
/// <remarks>
/// A method is used where an instruction calls it or makes a delegate of it; an event where its subscribe accessor is called.
/// Overrides and interface implementations are used through their declarations, so they are not candidates; neither are
/// constructors, accessors, operators and what the compiler makes. A call of a method from its own body does not count.
/// </remarks>
public static class MemberUses
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The public methods and events of <paramref name="game"/> that could go unused, keyed by their metadata token.</summary>
    public static Dictionary<int, MemberInfo> Candidates(Assembly game)
    {
        Dictionary<int, MemberInfo> found = [];
        foreach (var type in game.GetTypes().Where(type => !IsGenerated(type) && !type.IsSubclassOf(typeof(Delegate))))
        {
            var implementations = type.IsInterface ? [] : ImplementationsIn(type);
            foreach (var method in type.GetMethods(Declared))
                if (method.IsPublic && !method.IsSpecialName && !IsGenerated(method) && method.GetBaseDefinition() == method
                    && !implementations.Contains(method))
                    found[method.MetadataToken] = method;
            foreach (var @event in type.GetEvents(Declared))
                if (@event.AddMethod is { IsPublic: true } add && add.GetBaseDefinition() == add && !implementations.Contains(add))
                    found[add.MetadataToken] = @event;
        }
        return found;
    }

    /// <summary>The tokens of the game's methods that code in <paramref name="users"/> calls, each with the places that call it.</summary>
    public static Dictionary<int, HashSet<string>> Uses(Module game, IEnumerable<Assembly> users)
    {
        Dictionary<int, HashSet<string>> uses = [];
        foreach (var type in users.SelectMany(user => user.GetTypes()))
            foreach (var body in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                foreach (var target in Targets(body))
                    if (target.Module == game && !IsSelf(target, body))
                    {
                        if (!uses.TryGetValue(target.MetadataToken, out var places))
                            uses[target.MetadataToken] = places = [];
                        places.Add($"{type.Name}.{body.Name}");
                    }
        return uses;
    }

    private static bool IsSelf(MethodBase target, MethodBase body) =>
        target.Module == body.Module && target.MetadataToken == body.MetadataToken;

    private static HashSet<MethodInfo> ImplementationsIn(Type type) =>
        [.. type.GetInterfaces().SelectMany(face => type.GetInterfaceMap(face).TargetMethods).Where(method => method.DeclaringType == type)];

    private static bool IsGenerated(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute), false) || member.Name.Contains('<', StringComparison.Ordinal)
        || member is Type { DeclaringType: { } outer } && IsGenerated(outer);

    private static IEnumerable<MethodBase> Targets(MethodBase body)
    {
        if (body.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        var typeArguments = body.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = body is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : null;
        foreach (int token in MethodTokens(il))
        {
            MethodBase? target;
            try
            {
                target = body.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (target is not null)
                yield return target;
        }
    }

    /// <summary>The method tokens that a body's call, delegate and jump instructions carry.</summary>
    private static IEnumerable<int> MethodTokens(byte[] il)
    {
        int at = 0;
        while (at < il.Length)
        {
            var opCode = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod)
                yield return BitConverter.ToInt32(il, at);
            at += OperandSize(opCode.OperandType, il, at);
        }
    }

    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static MemberUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode opCode)
                (opCode.Size == 1 ? OneByte : TwoByte)[opCode.Value & 0xFF] = opCode;
    }
}
