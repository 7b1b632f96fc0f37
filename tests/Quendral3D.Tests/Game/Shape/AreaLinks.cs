/*
 * Builds a map from ordered pairs of areas to the places in the code that link them, out of an
 * assembly's metadata, its method bodies and the portable PDB beside it. Read keeps one lazy
 * reading per full path; behind it ReadNow opens both files and runs a Reader, which goes through
 * the types, their members and their method bodies, then adds the uses that come from the sources.
 * The findings meet in Reader.Note, which drops a target with no area or with the user's own.
 * TypeAreas turns type handles and signatures into area names, AttributeTypes does so for
 * attribute arguments, and ILTokens picks the metadata tokens out of a method body.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quendral3D.Tests;

/// <summary>Reads the compiled game, or the arcade project beside it, and lists which areas use types or members of which others.</summary>
/// <remarks>
/// A method belongs to the area of the folder its source file sits in, so that a feature's share of a partial controller
/// counts for that feature; a type belongs to the area of its namespace. The arcade project is one area, <c>Legacy</c>, and a type
/// of the game that it uses counts for the area of that type's namespace. Links to the engine and the other projects are not counted.
/// </remarks>
public static class AreaLinks
{
    internal const string Legacy = "Legacy";

    /// <summary>
    /// The closing dot keeps a type that sits directly in Quendral3D.Game out of every area,
    /// because at least one more namespace part must follow.
    /// </summary>
    private const string GameNamespace = "Quendral3D.Game.";
    /// <summary>
    /// Written with forward slashes, so a path must have its backslashes replaced before it is
    /// compared with this, as AreaOfDocument does.
    /// </summary>
    private const string GameFolder = "src/Quendral3D.Game/";
    /// <summary>
    /// Has no closing dot, since types directly in this namespace count too; AreaOfNamespace adds
    /// the dot when it tests for deeper namespaces.
    /// </summary>
    private const string LegacyNamespace = "Quendral3D.Legacy";
    private const string LegacyFolder = "src/Quendral3D.Legacy/";

    /// <summary>What each assembly was read as; the sources are bound to read it, which takes seconds, and the tests read each more than once.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<SortedDictionary<(string From, string To), SortedSet<string>>>> Readings = new(StringComparer.Ordinal);

    /// <summary>Every (from, to) pair of different areas, with the places in the code that make it.</summary>
    /// <remarks>The result is shared between callers, so they copy it before changing it.</remarks>
    public static SortedDictionary<(string From, string To), SortedSet<string>> Read(string assemblyPath) =>
        new(Readings.GetOrAdd(Path.GetFullPath(assemblyPath), path => new(() => ReadNow(path))).Value);

    /// <summary>
    /// Does the reading that Readings stores. Two threads may race in GetOrAdd, but one Lazy is
    /// kept and it runs this once; an exception thrown here is kept by that Lazy too, and thrown
    /// again on later reads of the same path. Read wraps the result in a new dictionary, but the
    /// sets of places inside stay the same objects for all callers.
    /// </summary>
    private static SortedDictionary<(string From, string To), SortedSet<string>> ReadNow(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        // The symbols are looked for under the assembly's own name, so Quendral3D.Game.dll needs
        // Quendral3D.Game.pdb in the same folder; without it the open throws and there is no
        // reading.
        using var pdb = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb")));
        var reader = new Reader(pe.GetMetadataReader(), pdb.GetMetadataReader(), pe, assemblyPath);
        // Has to finish before the two using declarations end, since the metadata readers look
        // into memory that pe and pdb own. Links holds plain strings, so it can outlive them.
        reader.ReadAll();
        return reader.Links;
    }

    /// <summary>The area of a namespace, or null outside the game and the arcade project.</summary>
    internal static string? AreaOfNamespace(string space) => TypeAreas.AreaOfNamespace(space);

    /// <summary>The area of a source file: its folder under the game's project, or the arcade project.</summary>
    internal static string? AreaOfDocument(string path)
    {
        // Symbols written on Windows hold backslashes, while the folder constants hold forward
        // slashes.
        path = path.Replace('\\', '/');
        if (path.Contains(LegacyFolder, StringComparison.Ordinal))
            return Legacy;
        // The last match wins, so a checkout that itself lies under a folder of the same name is
        // still cut at the inner project. For /work/src/Quendral3D.Game/Store/ShopTill.cs the rest
        // is Store/ShopTill.cs and the area is Store.
        int start = path.LastIndexOf(GameFolder, StringComparison.Ordinal);
        if (start < 0)
            return null;
        string rest = path[(start + GameFolder.Length)..];
        int slash = rest.IndexOf('/', StringComparison.Ordinal);
        // A file directly in the project folder has no area of its own; AreaOfMethod passes the
        // null on, and its callers fall back on the namespace.
        return slash < 0 ? null : rest[..slash];
    }

    /// <summary>
    /// Serves one reading of one assembly: ReadAll fills Links, and the other methods pass along
    /// the area that uses something and a label for the place where it does.
    /// </summary>
    private sealed class Reader(MetadataReader md, MetadataReader pdb, PEReader pe, string assemblyPath)
    {
        private readonly TypeAreas _types = new(md);

        /// <summary>
        /// Keyed by the using area first and the used area second, so A to B and B to A are
        /// separate entries. It is empty until ReadAll has run.
        /// </summary>
        public SortedDictionary<(string From, string To), SortedSet<string>> Links { get; } = [];

        public void ReadAll()
        {
            foreach (var typeHandle in md.TypeDefinitions)
                ReadType(typeHandle);
            // These uses bring their own from area instead of taking it from a type or method, and
            // go through the same filter in Note as the links found in metadata.
            foreach (var (from, to, place) in SourceOnlyUses.Read(md, pdb, assemblyPath))
                Note(from, to, place);
        }

        /// <summary>
        /// Notes what the type's declaration names, under the area of its namespace, then hands
        /// over its methods, which may belong to other areas.
        /// </summary>
        private void ReadType(TypeDefinitionHandle handle)
        {
            var type = md.GetTypeDefinition(handle);
            string? area = _types.AreaOf(handle);
            if (area is not null)
            {
                string place = _types.NameOf(handle);
                // Interfaces have no base type, and neither does the module's own pseudo-type.
                if (!type.BaseType.IsNil)
                    NoteType(area, type.BaseType, place);
                foreach (var implementation in type.GetInterfaceImplementations())
                    NoteType(area, md.GetInterfaceImplementation(implementation).Interface, place);
                NoteAttributes(area, type.GetCustomAttributes(), place);
                NoteGenericParameters(area, type.GetGenericParameters(), place);
                ReadMembers(handle, type, area);
            }

            // Stands outside the area check on purpose: a method of a type with no area can still
            // get one from the folder of its source file.
            foreach (var methodHandle in type.GetMethods())
                ReadMethod(handle, methodHandle);
        }

        /// <summary>
        /// The types of fields, properties and events. A property or event counts for the folder of its accessors, and so does the
        /// field behind an automatic property; the fields of what the compiler makes for lambdas and iterators are read where the
        /// methods that use them are.
        /// </summary>
        private void ReadMembers(TypeDefinitionHandle handle, TypeDefinition type, string area)
        {
            string owner = _types.NameOf(handle);
            // Maps the name of an automatic property's backing field to the area its accessors
            // gave. The property loop must fill it before the field loop reads it.
            Dictionary<string, string> accessorAreas = new(StringComparer.Ordinal);
            foreach (var propertyHandle in type.GetProperties())
            {
                var property = md.GetPropertyDefinition(propertyHandle);
                var accessors = property.GetAccessors();
                string name = md.GetString(property.Name), place = $"{owner}.{name}";
                // The getter decides, or the setter when there is no getter. If the accessor has
                // no source document, or one outside the known folders, the type's area stands in.
                string at = AreaOfMethod(accessors.Getter.IsNil ? accessors.Setter : accessors.Getter) ?? area;
                // The C# compiler names the hidden field of a property Price
                // <Price>k__BackingField. Storing that name sends the field to the same area as
                // the property, even when the type's namespace says another.
                accessorAreas[$"<{name}>k__BackingField"] = at;
                // A property's signature holds its index parameters as well as its type, so an
                // indexer's key types are noted here too.
                foreach (string target in _types.AreasIn(property.DecodeSignature(_types, null)))
                    Note(at, target, place);
                NoteAttributes(at, property.GetCustomAttributes(), place);
            }
            foreach (var eventHandle in type.GetEvents())
            {
                var @event = md.GetEventDefinition(eventHandle);
                string place = $"{owner}.{md.GetString(@event.Name)}";
                // The add accessor speaks for the whole event, as the getter does for a property.
                string at = AreaOfMethod(@event.GetAccessors().Adder) ?? area;
                NoteType(at, @event.Type, place);
                NoteAttributes(at, @event.GetCustomAttributes(), place);
            }
            // C# identifiers cannot contain an angle bracket, so such a name marks a type made by
            // the compiler, for example a lambda's closure. Its fields are skipped here and noted
            // through the field tokens in the method bodies that touch them; see the field case in
            // NoteToken.
            if (md.GetString(type.Name).Contains('<', StringComparison.Ordinal))
                return;
            foreach (var fieldHandle in type.GetFields())
            {
                var field = md.GetFieldDefinition(fieldHandle);
                string name = md.GetString(field.Name), place = $"{owner}.{name}";
                // A field that is not behind a property is missing from the map and takes the
                // type's area.
                string at = accessorAreas.GetValueOrDefault(name, area);
                foreach (string target in _types.AreasIn(field.DecodeSignature(_types, null)))
                    Note(at, target, place);
                NoteAttributes(at, field.GetCustomAttributes(), place);
            }
        }

        /// <summary>
        /// Notes what a method's signature, attributes, generic constraints, locals, catch clauses
        /// and instructions name, all under a single area.
        /// </summary>
        private void ReadMethod(TypeDefinitionHandle typeHandle, MethodDefinitionHandle handle)
        {
            // The folder goes before the namespace. A part of a controller that lies in the Store
            // folder counts for Store, whatever namespace the controller has.
            string? area = AreaOfMethod(handle) ?? _types.AreaOf(typeHandle);
            if (area is null)
                return;

            var method = md.GetMethodDefinition(handle);
            string place = $"{_types.NameOf(typeHandle)}.{md.GetString(method.Name)}";
            foreach (string target in _types.AreasIn(method.DecodeSignature(_types, null)))
                Note(area, target, place);
            NoteAttributes(area, method.GetCustomAttributes(), place);
            foreach (var parameter in method.GetParameters())
                NoteAttributes(area, md.GetParameter(parameter).GetCustomAttributes(), place);
            NoteGenericParameters(area, method.GetGenericParameters(), place);
            // The table of explicit implementations belongs to the type, so it is searched for
            // rows whose body is this method. The declaration named there, such as an interface's
            // method, appears in neither the signature nor the instructions.
            foreach (var implementation in md.GetTypeDefinition(typeHandle).GetMethodImplementations())
                if (md.GetMethodImplementation(implementation) is var map && map.MethodBody == handle)
                    NoteToken(area, map.MethodDeclaration, place);

            // An address of zero means that there is no body to read, as with abstract and extern
            // methods.
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // A body without local variables has a nil signature, which must not be looked up.
            if (!body.LocalSignature.IsNil)
            {
                var locals = md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_types, null);
                foreach (var local in locals)
                    foreach (string target in _types.AreasIn(local))
                        Note(area, target, place);
            }
            // Finally, fault and filter regions have no catch type.
            foreach (var region in body.ExceptionRegions)
                if (!region.CatchType.IsNil)
                    NoteType(area, region.CatchType, place);

            foreach (var token in ILTokens.Read(body.GetILContent()))
                NoteToken(area, token, place);
        }

        /// <summary>
        /// Finds a method's area from its source document alone. The PDB keeps its method rows in
        /// the same order as the assembly, so the assembly's handle works in both.
        /// </summary>
        private string? AreaOfMethod(MethodDefinitionHandle handle)
        {
            if (handle.IsNil)
                return null;
            var debug = pdb.GetMethodDebugInformation(handle);
            // The document is nil when the method has no sequence points or when they spread over
            // several documents; the caller then falls back on the namespace.
            return debug.Document.IsNil ? null : AreaOfDocument(pdb.GetString(pdb.GetDocument(debug.Document).Name));
        }

        /// <summary>
        /// Looks at both the argument's type and its value, because an enum argument shows its area
        /// in the type and a typeof argument in the value. For typeof(ShopTill) the type is
        /// System.Type, with no area, and the value is a Named with the area of ShopTill.
        /// </summary>
        private void NoteArgument(string area, CustomAttributeTypedArgument<AttributeTypes.Named> argument, string place)
        {
            var named = argument.Value as AttributeTypes.Named;
            foreach (string target in argument.Type.Areas.Concat(named?.Areas ?? []))
                Note(area, target, place);
            // An array argument holds further typed arguments, so its elements go through the same
            // steps, nested arrays included.
            if (argument.Value is ImmutableArray<CustomAttributeTypedArgument<AttributeTypes.Named>> elements)
                foreach (var element in elements)
                    NoteArgument(area, element, place);
        }

        /// <summary>
        /// Notes what one metadata token points at. Instructions, attribute constructors and
        /// explicit implementations all come through here, and a kind without a case is passed
        /// over.
        /// </summary>
        private void NoteToken(string area, EntityHandle token, string place)
        {
            switch (token.Kind)
            {
                case HandleKind.MethodDefinition:
                    var method = (MethodDefinitionHandle)token;
                    // The called method is placed by the same rule as the calling one, folder
                    // first and namespace second, so a call between two parts of one class can be
                    // a link.
                    Note(area, AreaOfMethod(method) ?? _types.AreaOf(md.GetMethodDefinition(method).GetDeclaringType()), place);
                    break;
                case HandleKind.FieldDefinition:
                    var field = md.GetFieldDefinition((FieldDefinitionHandle)token);
                    // Fields have no source document in the PDB, so the declaring type's namespace
                    // decides. The field's own type is noted as well, which covers closure fields
                    // that ReadMembers skipped.
                    Note(area, _types.AreaOf(field.GetDeclaringType()), place);
                    foreach (string target in _types.AreasIn(field.DecodeSignature(_types, null)))
                        Note(area, target, place);
                    break;
                case HandleKind.MemberReference:
                    // Covers members of other assemblies and members of constructed generic types.
                    // For a call to Add on a List of ShopTill, the parent is a type specification
                    // whose argument gives ShopTill's area.
                    var member = md.GetMemberReference((MemberReferenceHandle)token);
                    NoteType(area, member.Parent, place);
                    // Method and field signatures have different layouts, so the kind must be
                    // known before decoding.
                    var targets = member.GetKind() == MemberReferenceKind.Method
                        ? _types.AreasIn(member.DecodeMethodSignature(_types, null))
                        : _types.AreasIn(member.DecodeFieldSignature(_types, null));
                    foreach (string target in targets)
                        Note(area, target, place);
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)token);
                    // A generic call wraps the method it instantiates: that method is noted by its
                    // own token, then the type arguments are noted one by one.
                    NoteToken(area, instantiation.Method, place);
                    foreach (var argument in instantiation.DecodeSignature(_types, null))
                        foreach (string target in _types.AreasIn(argument))
                            Note(area, target, place);
                    break;
                case HandleKind.StandaloneSignature:
                    foreach (string target in _types.AreasIn(md.GetStandaloneSignature((StandaloneSignatureHandle)token)
                                 .DecodeMethodSignature(_types, null)))
                        Note(area, target, place);
                    break;
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                    NoteType(area, token, place);
                    break;
            }
        }

        /// <summary>An attribute's type, and the types that its arguments name with <c>typeof</c>.</summary>
        private void NoteAttributes(string area, CustomAttributeHandleCollection attributes, string place)
        {
            foreach (var handle in attributes)
            {
                var attribute = md.GetCustomAttribute(handle);
                // The constructor's token leads to the attribute's type, whether this assembly
                // declares it or another does.
                NoteToken(area, attribute.Constructor, place);
                // The blob does not say how wide an enum value is, so decoding asks
                // AttributeTypes; it throws if an enum's underlying type cannot be found, and that
                // ends the whole reading.
                var value = attribute.DecodeValue(_types.Attributes);
                foreach (var argument in value.FixedArguments)
                    NoteArgument(area, argument, place);
                // A named argument is repacked as a typed one, so both sorts share NoteArgument.
                foreach (var argument in value.NamedArguments)
                    NoteArgument(area, new(argument.Type, argument.Value), place);
            }
        }

        /// <summary>
        /// Constraints are read from the declaration because signatures show a generic parameter by
        /// its index, for which TypeAreas returns nothing.
        /// </summary>
        private void NoteGenericParameters(string area, GenericParameterHandleCollection parameters, string place)
        {
            foreach (var handle in parameters)
            {
                var parameter = md.GetGenericParameter(handle);
                NoteAttributes(area, parameter.GetCustomAttributes(), place);
                foreach (var constraint in parameter.GetConstraints())
                    NoteType(area, md.GetGenericParameterConstraint(constraint).Type, place);
            }
        }

        private void NoteType(string area, EntityHandle type, string place)
        {
            foreach (string target in _types.AreasOf(type))
                Note(area, target, place);
        }

        /// <summary>
        /// Adds to Links, and is the one method here that does. Callers may pass null and repeated
        /// targets freely: null and the user's own area are dropped, and the set keeps a place once
        /// however many times it makes the link.
        /// </summary>
        private void Note(string from, string? to, string place)
        {
            if (to is null || to == from)
                return;
            if (!Links.TryGetValue((from, to), out var places))
                Links[(from, to)] = places = new(StringComparer.Ordinal);
            places.Add(place);
        }
    }

    /// <summary>Turns type handles and signatures into the set of game areas they name.</summary>
    private sealed class TypeAreas(MetadataReader md) : ISignatureTypeProvider<ImmutableArray<string>, object?>
    {
        public AttributeTypes Attributes { get; } = new(md);

        public string? AreaOf(TypeDefinitionHandle handle)
        {
            var type = md.GetTypeDefinition(handle);
            // Metadata leaves a nested type's namespace empty, so the climb goes to the outermost
            // type, which has it.
            while (type.IsNested)
                type = md.GetTypeDefinition(type.GetDeclaringType());
            return AreaOfNamespace(md.GetString(type.Namespace));
        }

        /// <summary>The area of a type that another assembly declares, as the arcade project sees the game's types.</summary>
        public string? AreaOf(TypeReferenceHandle handle)
        {
            var type = md.GetTypeReference(handle);
            // For a nested type the resolution scope is the reference to the enclosing type; the
            // climb ends at the scope that is no type, usually an assembly.
            while (type.ResolutionScope.Kind == HandleKind.TypeReference)
                type = md.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
            return AreaOfNamespace(md.GetString(type.Namespace));
        }

        /// <summary>
        /// Quendral3D.Game.Store and Quendral3D.Game.Store.Till both give Store, Quendral3D.Legacy
        /// and anything below it give Legacy, and Quendral3D.Game alone gives null, as does System.
        /// </summary>
        public static string? AreaOfNamespace(string space)
        {
            // Testing for equality or for the name with a dot keeps a namespace that merely begins
            // with the same letters, such as Quendral3D.LegacyTools, from matching.
            if (space == LegacyNamespace || space.StartsWith(LegacyNamespace + ".", StringComparison.Ordinal))
                return Legacy;
            if (!space.StartsWith(GameNamespace, StringComparison.Ordinal))
                return null;
            string rest = space[GameNamespace.Length..];
            int dot = rest.IndexOf('.', StringComparison.Ordinal);
            return dot < 0 ? rest : rest[..dot];
        }

        /// <summary>
        /// Gives labels such as Outer+Inner, without the namespace, so types of the same name in
        /// two namespaces share a label.
        /// </summary>
        public string NameOf(TypeDefinitionHandle handle)
        {
            var type = md.GetTypeDefinition(handle);
            string name = md.GetString(type.Name);
            return type.IsNested ? $"{NameOf(type.GetDeclaringType())}+{name}" : name;
        }

        /// <summary>
        /// Returns an empty array for handles that are not types, such as the module as parent of a
        /// member reference, so NoteType needs no check of its own.
        /// </summary>
        public ImmutableArray<string> AreasOf(EntityHandle handle) => handle.Kind switch
        {
            HandleKind.TypeDefinition => Area((TypeDefinitionHandle)handle),
            HandleKind.TypeReference => AreaOf((TypeReferenceHandle)handle) is { } area ? [area] : [],
            HandleKind.TypeSpecification => md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null),
            _ => [],
        };

        /// <summary>
        /// May repeat an area when several parameters share it; Note absorbs the repeats.
        /// </summary>
        public IEnumerable<string> AreasIn(MethodSignature<ImmutableArray<string>> signature) =>
            signature.ParameterTypes.SelectMany(areas => areas).Concat(signature.ReturnType);

        /// <summary>
        /// Lets callers treat field and local signatures, which already decode to areas, like
        /// method signatures.
        /// </summary>
        public IEnumerable<string> AreasIn(ImmutableArray<string> areas) => areas;

        private ImmutableArray<string> Area(TypeDefinitionHandle handle) => AreaOf(handle) is { } area ? [area] : [];

        public ImmutableArray<string> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            Area(handle);

        public ImmutableArray<string> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            AreaOf(handle) is { } area ? [area] : [];

        public ImmutableArray<string> GetTypeFromSpecification(
            MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// A Dictionary from string to ShopTill gives nothing for the dictionary and the string,
        /// and the area of ShopTill for the last argument.
        /// </summary>
        public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType, ImmutableArray<ImmutableArray<string>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(areas => areas)];

        /// <summary>
        /// Arrays, references, pointers and pinned locals add no type of their own, so these
        /// methods pass the element's areas through.
        /// </summary>
        public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;

        /// <summary>
        /// The modifier, such as the marker type on an init accessor, is not counted as a use.
        /// </summary>
        public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType, bool isRequired) =>
            unmodifiedType;

        public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) => [.. AreasIn(signature)];

        /// <summary>
        /// A parameter names no type by itself. Its constraints are noted at the declaration and
        /// its arguments at the instantiation, which is why the decoders can be given a null
        /// context.
        /// </summary>
        public ImmutableArray<string> GetGenericMethodParameter(object? genericContext, int index) => [];

        public ImmutableArray<string> GetGenericTypeParameter(object? genericContext, int index) => [];

        public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];
    }

    /// <summary>Walks a method body's instructions and yields the metadata tokens they carry.</summary>
    private static class ILTokens
    {
        private const byte TwoByteOpCodePrefix = 0xFE;

        /// <summary>
        /// Steps from instruction to instruction without interpreting them. It must know the size
        /// of every operand it passes: one wrong size and operand bytes would be taken for opcodes
        /// from there on.
        /// </summary>
        public static IEnumerable<EntityHandle> Read(ImmutableArray<byte> il)
        {
            int at = 0;
            while (at < il.Length)
            {
                var opCode = (ILOpCode)il[at++];
                // Opcodes of two bytes start with this prefix. The bytes FE 16 combine to 0xFE16,
                // the constrained prefix, whose token follows.
                if ((byte)opCode == TwoByteOpCodePrefix)
                    opCode = (ILOpCode)(0xFE00 | il[at++]);
                // Measured after the opcode's bytes have been consumed, so at points to the
                // operand, where both the token and a switch's count begin.
                int size = OperandSize(opCode, il, at);
                if (CarriesToken(opCode))
                    yield return MetadataTokens.EntityHandle(BitConverter.ToInt32(il.AsSpan(at, 4)));
                at += size;
            }
        }

        /// <summary>
        /// Ldstr is left out although its operand is a token too: it points to the user string heap
        /// and cannot become an entity handle.
        /// </summary>
        private static bool CarriesToken(ILOpCode opCode) => opCode is ILOpCode.Call or ILOpCode.Callvirt or ILOpCode.Newobj or ILOpCode.Ldftn
            or ILOpCode.Ldvirtftn or ILOpCode.Jmp or ILOpCode.Ldfld or ILOpCode.Ldflda or ILOpCode.Stfld or ILOpCode.Ldsfld
            or ILOpCode.Ldsflda or ILOpCode.Stsfld or ILOpCode.Ldtoken or ILOpCode.Box or ILOpCode.Unbox or ILOpCode.Unbox_any
            or ILOpCode.Castclass or ILOpCode.Isinst or ILOpCode.Newarr or ILOpCode.Ldelema or ILOpCode.Ldelem or ILOpCode.Stelem
            or ILOpCode.Ldobj or ILOpCode.Stobj or ILOpCode.Cpobj or ILOpCode.Initobj or ILOpCode.Sizeof or ILOpCode.Constrained
            or ILOpCode.Mkrefany or ILOpCode.Refanyval;

        /// <summary>
        /// Gives the operand's length in bytes. A switch stores a count and then four bytes per
        /// target, so three targets take 4 + 4 * 3 = 16; short branches take one byte and long ones
        /// four. An opcode that no arm matches counts as having no operand.
        /// </summary>
        private static int OperandSize(ILOpCode opCode, ImmutableArray<byte> il, int at) => opCode switch
        {
            ILOpCode.Switch => 4 + 4 * BitConverter.ToInt32(il.AsSpan(at, 4)),
            ILOpCode.Ldc_i8 or ILOpCode.Ldc_r8 => 8,
            ILOpCode.Ldarg or ILOpCode.Ldarga or ILOpCode.Starg or ILOpCode.Ldloc or ILOpCode.Ldloca or ILOpCode.Stloc => 2,
            ILOpCode.Ldarg_s or ILOpCode.Ldarga_s or ILOpCode.Starg_s or ILOpCode.Ldloc_s or ILOpCode.Ldloca_s or ILOpCode.Stloc_s
                or ILOpCode.Ldc_i4_s or ILOpCode.Unaligned => 1,
            _ when opCode.IsBranch() => opCode.GetBranchOperandSize(),
            _ when CarriesToken(opCode) || opCode is ILOpCode.Ldstr or ILOpCode.Calli or ILOpCode.Ldc_i4 or ILOpCode.Ldc_r4 => 4,
            _ => 0,
        };
    }
}
