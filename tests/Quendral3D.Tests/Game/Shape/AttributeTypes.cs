/*
 * Describes to the metadata decoder the types it meets in an attribute's arguments, and keeps with
 * each description the game areas that AreaLinks collects. While decoding a value, the reader asks
 * for a Named per type, then whether it is System.Type and, for an enum, which primitive holds it.
 * Types that the assembly defines are answered from its metadata, and others by loading them into
 * the running process. Serialised names go through a pattern that finds the areas of generic
 * arguments as well.
 */
using System.Reflection.Metadata;
using System.Text.RegularExpressions;

namespace Quendral3D.Tests;

/// <summary>Decodes the arguments of attributes far enough to tell the game areas of the types that they name.</summary>
internal sealed partial class AttributeTypes(MetadataReader md) : ICustomAttributeTypeProvider<AttributeTypes.Named>
{
    /// <summary>
    /// A type as an attribute's argument has it: the areas that it and its generic arguments belong to, and what the decoder must
    /// know to read past it.
    /// </summary>
    public sealed record Named(IReadOnlyList<string> Areas, bool IsSystemType = false, PrimitiveTypeCode? Underlying = null, string Name = "");

    /// <summary>
    /// Shared by all primitives, which is possible because nothing changes a Named in place; the
    /// with expressions make copies.
    /// </summary>
    private static readonly Named Plain = new([]);

    /// <summary>The areas that a serialised type name, as <c>typeof</c> leaves it in an attribute, names with its arguments.</summary>
    public static IEnumerable<string> AreasInName(string name) =>
        NamespaceInName().Matches(name).Select(match => AreaLinks.AreaOfNamespace(match.Groups["space"].Value)).OfType<string>();

    public Named GetPrimitiveType(PrimitiveTypeCode typeCode) => Plain;

    /// <summary>
    /// The flag tells the decoder that the value is stored as a serialised type name, which it then
    /// passes to GetTypeFromSerializedName.
    /// </summary>
    public Named GetSystemType() => new([], IsSystemType: true);

    /// <summary>
    /// Keeps the element's areas but clears the flag, since an array of Type is not itself a Type.
    /// </summary>
    public Named GetSZArrayType(Named elementType) => elementType with { IsSystemType = false };

    public bool IsSystemType(Named type) => type.IsSystemType;

    /// <summary>
    /// The decoder must know the width of an enum value to find the next argument. Throwing stops
    /// it from reading on at the wrong offset; the name in the message tells which type was not
    /// resolved.
    /// </summary>
    public PrimitiveTypeCode GetUnderlyingEnumType(Named type) =>
        type.Underlying ?? throw new InvalidOperationException($"An attribute's argument has the enum type {type.Name}, which cannot be loaded.");

    /// <summary>A type named in full, as a boxed enum value or a <c>typeof</c> leaves it: the assembly's own, or one that loads.</summary>
    public Named GetTypeFromSerializedName(string name)
    {
        // Cuts off the assembly, so "Quendral3D.Game.Store.ShopTill, Quendral3D.Game" becomes the
        // bare type name. A generic name with qualified arguments is cut inside its brackets and
        // matches no definition below, but its areas still come from the whole name.
        string full = name.Split(',')[0];
        // The assembly's own types are tried first, so its enums are understood without being
        // loaded.
        foreach (var handle in md.TypeDefinitions)
            if (FullName(md, handle) == full)
                return GetTypeFromDefinition(md, handle, 0) with { Areas = [.. AreasInName(name)] };
        // A type that does not load gets a null Underlying. That matters only if the decoder asks
        // for its enum type, and then GetUnderlyingEnumType throws.
        return new([.. AreasInName(name)], Underlying: UnderlyingOf(Type.GetType(name, throwOnError: false)), Name: name);
    }

    /// <summary>
    /// Follows reflection's form, Namespace.Outer+Inner, so the result can be compared with a
    /// serialised name. The namespace is added at the outermost type, because nested ones have none
    /// in metadata.
    /// </summary>
    private static string FullName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        string name = reader.GetString(type.Name);
        if (type.IsNested)
            return $"{FullName(reader, type.GetDeclaringType())}+{name}";
        string space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    /// <summary>
    /// The area comes from the outermost type and the underlying primitive from the type itself. A
    /// class whose first instance field is an int also gets Int32, so a value in Underlying does
    /// not prove that the type is an enum.
    /// </summary>
    public Named GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        var type = reader.GetTypeDefinition(handle);
        var outer = type;
        while (outer.IsNested)
            outer = reader.GetTypeDefinition(outer.GetDeclaringType());
        // An enum's one instance field holds its value.
        PrimitiveTypeCode? underlying = type.GetFields().Select(reader.GetFieldDefinition)
            .Where(field => (field.Attributes & System.Reflection.FieldAttributes.Static) == 0)
            .Select(field => field.DecodeSignature(new EnumValues(), null)).FirstOrDefault();
        return new(Areas(AreaLinks.AreaOfNamespace(reader.GetString(outer.Namespace))), Underlying: underlying, Name: FullName(reader, handle));
    }

    public Named GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
    {
        var reference = reader.GetTypeReference(handle);
        string name = reader.GetString(reference.Name);
        // Builds the name from the inside out, Inner and then Outer+Inner. Afterwards reference is
        // the outermost type, whose namespace and scope are needed below.
        while (reference.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            reference = reader.GetTypeReference((TypeReferenceHandle)reference.ResolutionScope);
            name = $"{reader.GetString(reference.Name)}+{name}";
        }
        string space = reader.GetString(reference.Namespace), full = space.Length == 0 ? name : $"{space}.{name}";
        string? assembly = reference.ResolutionScope.Kind == HandleKind.AssemblyReference
            ? reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name)
            : null;
        // The runtime type serves to learn an enum's width, which a reference does not hold. Null
        // is accepted here, since many types are never asked for it.
        var runtime = Type.GetType(assembly is null ? full : $"{full}, {assembly}", throwOnError: false);
        return new(Areas(AreaLinks.AreaOfNamespace(space)), full == typeof(Type).FullName, UnderlyingOf(runtime), $"{full}, {assembly}");
    }

    private static string[] Areas(string? area) => area is null ? [] : [area];

    /// <summary>
    /// Gives null for a missing type or one that is no enum; an enum over int reaches the last arm.
    /// </summary>
    private static PrimitiveTypeCode? UnderlyingOf(Type? type) => type is { IsEnum: true }
        ? Type.GetTypeCode(Enum.GetUnderlyingType(type)) switch
        {
            TypeCode.Byte => PrimitiveTypeCode.Byte,
            TypeCode.SByte => PrimitiveTypeCode.SByte,
            TypeCode.Int16 => PrimitiveTypeCode.Int16,
            TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
            TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
            TypeCode.Int64 => PrimitiveTypeCode.Int64,
            TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
            _ => PrimitiveTypeCode.Int32,
        }
        : null;

    /// <summary>Reads the primitive type of an enum's value field.</summary>
    private sealed class EnumValues : ISignatureTypeProvider<PrimitiveTypeCode?, object?>
    {
        /// <summary>
        /// An enum's value field has a primitive type, so this is the answer that counts; other
        /// shapes give null, except that a modified type passes on what it wraps.
        /// </summary>
        public PrimitiveTypeCode? GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode;
        public PrimitiveTypeCode? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => null;
        public PrimitiveTypeCode? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => null;
        public PrimitiveTypeCode? GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => null;
        public PrimitiveTypeCode? GetSZArrayType(PrimitiveTypeCode? elementType) => null;
        public PrimitiveTypeCode? GetArrayType(PrimitiveTypeCode? elementType, ArrayShape shape) => null;
        public PrimitiveTypeCode? GetByReferenceType(PrimitiveTypeCode? elementType) => null;
        public PrimitiveTypeCode? GetPointerType(PrimitiveTypeCode? elementType) => null;
        public PrimitiveTypeCode? GetPinnedType(PrimitiveTypeCode? elementType) => null;
        public PrimitiveTypeCode? GetGenericInstantiation(PrimitiveTypeCode? genericType, System.Collections.Immutable.ImmutableArray<PrimitiveTypeCode?> typeArguments) => null;
        public PrimitiveTypeCode? GetGenericMethodParameter(object? genericContext, int index) => null;
        public PrimitiveTypeCode? GetGenericTypeParameter(object? genericContext, int index) => null;
        public PrimitiveTypeCode? GetModifiedType(PrimitiveTypeCode? modifier, PrimitiveTypeCode? unmodifiedType, bool isRequired) => unmodifiedType;
        public PrimitiveTypeCode? GetFunctionPointerType(MethodSignature<PrimitiveTypeCode?> signature) => null;
    }

    // Quendral3D.Game.Store.ShopTill, or the arcade's namespace, wherever it stands in a name with generic arguments.
    [GeneratedRegex(@"(?<space>Quendral3D\.(?:Game\.\w+|Legacy(?:\.\w+)*))\.\w+")]
    private static partial Regex NamespaceInName();
}
