using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Quendral3D.Tests;

/// <summary>Reads compiled code and finds the public members and types of the game that it uses.</summary>
/// <remarks>
/// A method is used where an instruction calls it or makes a delegate of it; an event where its subscribe accessor is called; a
/// property where its getter is called, as a property that is only ever written holds nothing anyone reads; a field where an
/// instruction reads it or takes its address, other than to work on the value and store it back; a type where code outside it
/// names it at all: in a signature, a base type, a local, an attribute, a generic argument or an instruction. Overrides and
/// interface implementations are used through their declarations, so they are not candidates; neither are constructors,
/// operators and what the compiler makes, nor the fields of a structure that a native function takes or returns, which are its
/// layout whether or not code reads them. A use of a member from its own body, or of a type from within itself, does not count.
/// A constant leaves no trace in the code that reads it, so its uses are read from the sources.
/// </remarks>
public static class MemberUses
{
    internal const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The public, internal and protected members and types of <paramref name="game"/> that could go unused, keyed by their
    /// metadata token: a property by its getter's, an event by its subscribe accessor's.
    /// </summary>
    public static Dictionary<int, MemberInfo> Candidates(Assembly game)
    {
        Dictionary<int, MemberInfo> found = [];
        var layouts = NativeLayouts(game);
        foreach (var type in game.GetTypes().Where(type => !IsGenerated(type)))
        {
            if (IsReachableFromOutside(type))
                found[type.MetadataToken] = type;
            if (type.IsSubclassOf(typeof(Delegate)))
                continue;
            var implementations = type.IsInterface ? [] : ImplementationsIn(type);
            bool IsOwn(MethodInfo method) => method.GetBaseDefinition() == method && !implementations.Contains(method);
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsPrivate && !method.IsSpecialName && !IsGenerated(method) && IsOwn(method))
                    found[method.MetadataToken] = method;
            foreach (var @event in type.GetEvents(Declared))
                if (@event.AddMethod is { IsPrivate: false } add && IsOwn(add))
                    found[add.MetadataToken] = @event;
            foreach (var property in type.GetProperties(Declared))
                if (property.GetMethod is { IsPrivate: false } get && IsOwn(get) && !IsGenerated(property))
                    found[get.MetadataToken] = property;
            foreach (var field in type.GetFields(Declared))
                if (!field.IsPrivate && !IsGenerated(field) && !type.IsEnum && (field.IsLiteral || !layouts.Contains(type)))
                    found[field.MetadataToken] = field;
        }
        return found;
    }

    /// <summary>The tokens of the game's members and types that code in <paramref name="users"/> uses, each with the places that use it.</summary>
    public static Dictionary<int, HashSet<string>> Uses(Module game, IEnumerable<Assembly> users)
    {
        Dictionary<int, HashSet<string>> uses = [];
        foreach (var type in users.SelectMany(user => user.GetTypes()))
        {
            void Note(MemberInfo target, string place)
            {
                if (target.Module != game)
                    return;
                if (target is Type used && (used.IsGenericParameter || IsWithin(type, used)))
                    return;
                if (!uses.TryGetValue(target.MetadataToken, out var places))
                    uses[target.MetadataToken] = places = [];
                places.Add(place);
            }
            void NoteType(Type? named, string place)
            {
                foreach (var part in Parts(named))
                    Note(part, place);
            }

            NoteType(type.BaseType, type.Name);
            foreach (var face in type.GetInterfaces())
                NoteType(face, type.Name);
            NoteAttributes(type, type.Name, NoteType);
            foreach (var field in type.GetFields(Declared))
            {
                NoteType(field.FieldType, $"{type.Name}.{field.Name}");
                NoteAttributes(field, $"{type.Name}.{field.Name}", NoteType);
            }
            foreach (var property in type.GetProperties(Declared))
            {
                NoteType(property.PropertyType, $"{type.Name}.{property.Name}");
                NoteAttributes(property, $"{type.Name}.{property.Name}", NoteType);
            }
            foreach (var @event in type.GetEvents(Declared))
                NoteType(@event.EventHandlerType, $"{type.Name}.{@event.Name}");
            foreach (var body in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                string place = $"{type.Name}.{body.Name}";
                foreach (var parameter in body.GetParameters())
                {
                    NoteType(parameter.ParameterType, place);
                    NoteAttributes(parameter, place, NoteType);
                }
                if (body is MethodInfo method)
                {
                    NoteType(method.ReturnType, place);
                    if (method.IsGenericMethodDefinition)
                        foreach (var argument in method.GetGenericArguments())
                            foreach (var constraint in argument.GetGenericParameterConstraints())
                                NoteType(constraint, place);
                }
                NoteAttributes(body, place, NoteType);
                if (body.GetMethodBody() is not { } il)
                    continue;
                foreach (var local in il.LocalVariables)
                    NoteType(local.LocalType, place);
                foreach (var clause in il.ExceptionHandlingClauses)
                    if (clause.Flags == ExceptionHandlingClauseOptions.Clause)
                        NoteType(clause.CatchType, place);
                foreach (var target in Targets(body, il.GetILAsByteArray()!))
                {
                    if (target is MethodBase called && IsSelf(called, body))
                        continue;
                    if (target is Type named)
                        NoteType(named, place);
                    else
                    {
                        Note(target, place);
                        NoteType(target.DeclaringType, place);
                        if (target is MethodInfo { IsGenericMethod: true } generic)
                            foreach (var argument in generic.GetGenericArguments())
                                NoteType(argument, place);
                    }
                }
            }
        }
        return uses;
    }

    /// <summary>The structures that the native functions imported into <paramref name="game"/> take or return.</summary>
    private static HashSet<Type> NativeLayouts(Assembly game) =>
        [.. game.GetTypes().SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            .SelectMany(method => method.GetParameters().Select(parameter => parameter.ParameterType).Append(method.ReturnType))
            .SelectMany(Parts).Where(type => type.IsValueType)];

    /// <summary>Whether <paramref name="user"/> is <paramref name="type"/> or one of the types nested in it.</summary>
    private static bool IsWithin(Type? user, Type type)
    {
        for (; user is not null; user = user.DeclaringType)
            if (user.Module == type.Module && user.MetadataToken == type.MetadataToken)
                return true;
        return false;
    }

    /// <summary>Whether code outside the type around it can name <paramref name="type"/>: anything but a private nested type.</summary>
    private static bool IsReachableFromOutside(Type type) =>
        !type.IsNested || !type.IsNestedPrivate && IsReachableFromOutside(type.DeclaringType!);

    /// <summary>A type with its element, its generic definition and its generic arguments, down to the named types.</summary>
    internal static IEnumerable<Type> Parts(Type? type)
    {
        if (type is null || type.IsGenericParameter)
            yield break;
        if (type.HasElementType)
        {
            foreach (var part in Parts(type.GetElementType()))
                yield return part;
            yield break;
        }
        if (type.IsConstructedGenericType)
        {
            yield return type.GetGenericTypeDefinition();
            foreach (var part in type.GetGenericArguments().SelectMany(Parts))
                yield return part;
            yield break;
        }
        yield return type;
    }

    internal static void NoteAttributes(object holder, string place, Action<Type?, string> note)
    {
        var attributes = holder switch
        {
            MemberInfo member => member.GetCustomAttributesData(),
            ParameterInfo parameter => parameter.GetCustomAttributesData(),
            _ => [],
        };
        foreach (var attribute in attributes)
        {
            note(attribute.AttributeType, place);
            foreach (var argument in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(named => named.TypedValue)))
            {
                note(argument.ArgumentType, place);
                if (argument.Value is Type named)
                    note(named, place);
            }
        }
    }

    private static bool IsSelf(MethodBase target, MethodBase body) =>
        target.Module == body.Module && target.MetadataToken == body.MetadataToken;

    internal static HashSet<MethodInfo> ImplementationsIn(Type type) =>
        [.. type.GetInterfaces().SelectMany(face => type.GetInterfaceMap(face).TargetMethods).Where(method => method.DeclaringType == type)];

    internal static bool IsGenerated(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute), false) || member.Name.Contains('<', StringComparison.Ordinal)
        || member is Type { DeclaringType: { } outer } && IsGenerated(outer);

    /// <summary>
    /// What a body's instructions name: the methods they call, the fields they read and the types they make or test. A field or an
    /// automatic property that is read only to be worked on and stored back, as <c>Count++</c> or <c>Total += gold</c> does, is
    /// not read there: what it holds goes nowhere else.
    /// </summary>
    internal static IEnumerable<MemberInfo> Targets(MethodBase body, byte[] il)
    {
        var typeArguments = body.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = body is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericArguments() : null;
        var instructions = Instructions(il).ToList();
        for (int i = 0; i < instructions.Count; i++)
        {
            var (opCode, token) = instructions[i];
            if (opCode.OperandType is not (OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok))
                continue;
            MemberInfo? target;
            try
            {
                target = opCode.OperandType switch
                {
                    OperandType.InlineMethod => body.Module.ResolveMethod(token, typeArguments, methodArguments),
                    OperandType.InlineField when !Writes(opCode) => body.Module.ResolveField(token, typeArguments, methodArguments),
                    OperandType.InlineType => body.Module.ResolveType(token, typeArguments, methodArguments),
                    OperandType.InlineTok => body.Module.ResolveMember(token, typeArguments, methodArguments),
                    _ => null,
                };
                if (target is not null && IsStoredBack(body, target, instructions, i, typeArguments, methodArguments))
                    continue;
            }
            catch (ArgumentException)
            {
                continue;
            }
            if (target is not null)
                yield return target;
        }
    }

    /// <summary>
    /// Whether the read at <paramref name="at"/> only feeds a store to the same field or automatic property: the instructions
    /// after it load numbers, arguments, locals or fields and work on them, and the store takes what they made of the value read.
    /// </summary>
    private static bool IsStoredBack(MethodBase body, MemberInfo read, List<(OpCode OpCode, int Token)> instructions, int at,
        Type[]? typeArguments, Type[]? methodArguments)
    {
        bool isField = read is FieldInfo && (instructions[at].OpCode == OpCodes.Ldfld || instructions[at].OpCode == OpCodes.Ldsfld);
        bool isGetter = read is MethodInfo { IsSpecialName: true } getter && getter.Name.StartsWith("get_", StringComparison.Ordinal)
            && getter.GetParameters().Length == 0 && getter.IsDefined(typeof(CompilerGeneratedAttribute), false);
        if (!isField && !isGetter)
            return false;
        // How many values lie on the stack above what was there before the read, the value read at the bottom of them.
        int depth = 1;
        for (int next = at + 1; next < instructions.Count; next++)
        {
            var (opCode, token) = instructions[next];
            if (StackEffect(opCode) is { } effect)
            {
                // Arithmetic that takes the value read hands it on in what it puts back.
                depth -= effect.Pops;
                if (depth < 0 || depth == 0 && effect.Pushes == 0)
                    return false;
                depth += effect.Pushes;
                continue;
            }
            if (depth != 1)
                return false;
            if (isField)
                return (opCode == OpCodes.Stfld || opCode == OpCodes.Stsfld)
                    && body.Module.ResolveField(token, typeArguments, methodArguments) is { } stored
                    && stored.MetadataToken == read.MetadataToken && stored.Module == read.Module;
            return (opCode == OpCodes.Call || opCode == OpCodes.Callvirt)
                && body.Module.ResolveMethod(token, typeArguments, methodArguments) is MethodInfo setter
                && setter.DeclaringType == read.DeclaringType && setter.Name == "set_" + read.Name[4..];
        }
        return false;
    }

    /// <summary>
    /// What an instruction takes off the stack and puts on it, for one that loads a number, an argument, a local or a field, or
    /// works on numbers, and does nothing else; null for any other.
    /// </summary>
    private static (int Pops, int Pushes)? StackEffect(OpCode opCode)
    {
        bool loadsField = opCode == OpCodes.Ldfld || opCode == OpCodes.Ldsfld;
        if (opCode.FlowControl != FlowControl.Next || opCode == OpCodes.Dup || opCode == OpCodes.Pop
            || opCode.OperandType is not (OperandType.InlineNone or OperandType.ShortInlineI or OperandType.InlineI or OperandType.InlineI8
                or OperandType.ShortInlineR or OperandType.InlineR or OperandType.ShortInlineVar or OperandType.InlineVar) && !loadsField
            || opCode.Name!.StartsWith("st", StringComparison.Ordinal) || opCode.Name.StartsWith("ldind", StringComparison.Ordinal)
            || opCode.Name.StartsWith("ldelem", StringComparison.Ordinal) || opCode.Name.StartsWith("ldlen", StringComparison.Ordinal)
            || opCode.Name.StartsWith("ldarga", StringComparison.Ordinal) || opCode.Name.StartsWith("ldloca", StringComparison.Ordinal))
            return null;
        int? pops = opCode.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8 or StackBehaviour.Popi_popr4
                or StackBehaviour.Popi_popr8 or StackBehaviour.Popi_pop1 => 2,
            _ => null,
        };
        int? pushes = opCode.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1 or StackBehaviour.Pushi or StackBehaviour.Pushi8 or StackBehaviour.Pushr4 or StackBehaviour.Pushr8
                or StackBehaviour.Pushref => 1,
            _ => null,
        };
        return pops is { } taken && pushes is { } put ? (taken, put) : null;
    }

    private static bool Writes(OpCode opCode) => opCode == OpCodes.Stfld || opCode == OpCodes.Stsfld;

    /// <summary>The instructions of a body, each with its operand when that is a metadata token.</summary>
    private static IEnumerable<(OpCode OpCode, int Token)> Instructions(byte[] il)
    {
        int at = 0;
        while (at < il.Length)
        {
            var opCode = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += opCode.Size;
            bool carriesToken = opCode.OperandType
                is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok;
            yield return (opCode, carriesToken ? BitConverter.ToInt32(il, at) : 0);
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
