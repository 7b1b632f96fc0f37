using System.Reflection;

namespace Quendral3D.Tests;

/// <summary>
/// Walks compiled code from its starting points and finds every member and type that running it can come to, so that dead code
/// which only dead code uses is found with it.
/// </summary>
/// <remarks>
/// From a method the walk goes to its signature, its attributes, its locals and caught exceptions, and to what its instructions
/// call, read or name; from a field to its type; from a property's accessor to the property's attributes; from any member to its
/// type; from a type to its base type, interfaces, attributes, the type around it and its static constructor. An override or an
/// interface implementation in a type that the walk came to is reached once what it overrides is reached, or at once where that
/// is declared outside the walked code (the engine's or the runtime's, which call it). Only the walked assemblies are followed.
/// </remarks>
public sealed class MemberReach
{
    private readonly HashSet<Module> _walked;
    private readonly HashSet<(Module, int)> _reached = [];
    private readonly HashSet<Type> _types = [];
    private readonly Queue<MemberInfo> _queue = new();
    private readonly Dictionary<Type, ILookup<int, PropertyInfo>> _accessors = [];

    public MemberReach(IEnumerable<Assembly> walked) => _walked = [.. walked.Select(assembly => assembly.ManifestModule)];

    /// <summary>Whether the walk has come to the member or type with this token in <paramref name="module"/>.</summary>
    public bool Has(Module module, int token) => _reached.Contains((module, token));

    /// <summary>What the walk has come to so far, by module and metadata token.</summary>
    public HashSet<(Module, int)> Snapshot() => [.. _reached];

    /// <summary>Walks on from <paramref name="roots"/>, with what has been reached so far kept.</summary>
    public MemberReach From(IEnumerable<MemberInfo> roots)
    {
        foreach (var root in roots)
            Reach(root);
        do
        {
            while (_queue.TryDequeue(out var member))
                Expand(member);
        }
        while (ReachOverrides());
        return this;
    }

    private void Reach(MemberInfo? member)
    {
        if (member is null)
            return;
        if (member is Type type)
        {
            foreach (var part in MemberUses.Parts(type))
                if (_walked.Contains(part.Module) && _reached.Add((part.Module, part.MetadataToken)))
                {
                    _types.Add(part);
                    _queue.Enqueue(part);
                }
            return;
        }
        if (member is PropertyInfo property)
        {
            Reach(property.GetMethod);
            Reach(property.SetMethod);
            return;
        }
        if (member is EventInfo @event)
        {
            Reach(@event.AddMethod);
            Reach(@event.RemoveMethod);
            return;
        }
        if (_walked.Contains(member.Module) && _reached.Add((member.Module, member.MetadataToken)))
            _queue.Enqueue(member);
    }

    private void Expand(MemberInfo member)
    {
        void NoteType(Type? type, string _) => Reach(type);

        if (member is Type type)
        {
            Reach(type.BaseType);
            foreach (var face in type.GetInterfaces())
                Reach(face);
            Reach(type.DeclaringType);
            Reach(type.TypeInitializer);
            MemberUses.NoteAttributes(type, "", NoteType);
            if (type.IsGenericTypeDefinition)
                foreach (var argument in type.GetGenericArguments())
                    foreach (var constraint in argument.GetGenericParameterConstraints())
                        Reach(constraint);
            return;
        }
        Reach(member.DeclaringType);
        if (member is FieldInfo field)
        {
            Reach(field.FieldType);
            MemberUses.NoteAttributes(field, "", NoteType);
            return;
        }
        if (member is not MethodBase body)
            return;
        foreach (var property in PropertiesOf(body))
            MemberUses.NoteAttributes(property, "", NoteType);
        foreach (var parameter in body.GetParameters())
        {
            Reach(parameter.ParameterType);
            MemberUses.NoteAttributes(parameter, "", NoteType);
        }
        if (body is MethodInfo method)
        {
            Reach(method.ReturnType);
            if (method.IsGenericMethodDefinition)
                foreach (var argument in method.GetGenericArguments())
                    foreach (var constraint in argument.GetGenericParameterConstraints())
                        Reach(constraint);
        }
        MemberUses.NoteAttributes(body, "", NoteType);
        if (body.GetMethodBody() is not { } il)
            return;
        foreach (var local in il.LocalVariables)
            Reach(local.LocalType);
        foreach (var clause in il.ExceptionHandlingClauses)
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause)
                Reach(clause.CatchType);
        foreach (var target in MemberUses.Targets(body, il.GetILAsByteArray()!))
        {
            Reach(target);
            if (target is MethodInfo { IsGenericMethod: true } generic)
                foreach (var argument in generic.GetGenericArguments())
                    Reach(argument);
            if (target is not Type)
                Reach(target.DeclaringType);
        }
    }

    /// <summary>The properties that <paramref name="accessor"/> gets or sets.</summary>
    private IEnumerable<PropertyInfo> PropertiesOf(MethodBase accessor)
    {
        if (!accessor.IsSpecialName || accessor.DeclaringType is not { } type)
            return [];
        if (!_accessors.TryGetValue(type, out var byAccessor))
            _accessors[type] = byAccessor = type.GetProperties(MemberUses.Declared)
                .SelectMany(property => property.GetAccessors(nonPublic: true).Select(method => (method.MetadataToken, property)))
                .ToLookup(pair => pair.MetadataToken, pair => pair.property);
        return byAccessor[accessor.MetadataToken];
    }

    /// <summary>Reaches the overrides and interface implementations, in the types reached, of what is reached; true if it found any.</summary>
    private bool ReachOverrides()
    {
        int before = _queue.Count;
        foreach (var type in _types.ToList())
        {
            if (type.IsInterface)
                continue;
            foreach (var method in type.GetMethods(MemberUses.Declared))
                if (method.IsVirtual && method.GetBaseDefinition() is var declared && declared != method && IsLive(declared))
                    Reach(method);
            foreach (var face in type.GetInterfaces())
            {
                InterfaceMapping map;
                try
                {
                    map = type.GetInterfaceMap(face);
                }
                catch (ArgumentException)
                {
                    continue;
                }
                for (int i = 0; i < map.InterfaceMethods.Length; i++)
                    if (IsLive(map.InterfaceMethods[i]))
                        Reach(map.TargetMethods[i]);
            }
        }
        return _queue.Count > before;
    }

    /// <summary>Whether a declaration may be called: it is reached, or code outside the walk calls it.</summary>
    private bool IsLive(MethodInfo declared) => !_walked.Contains(declared.Module) || Has(declared.Module, declared.MetadataToken);
}
