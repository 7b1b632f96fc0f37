using System.Reflection;
using System.Reflection.Metadata;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendral3D.Tests;

/// <summary>
/// Finds where the sources name another area's type in a way that the compiled game keeps no trace of: a constant or an enum
/// value, which the compiler copies into the code that uses it, and a type named in <c>nameof</c> or <c>default</c>.
/// </summary>
/// <remarks>
/// The sources are the documents that the assembly's symbols list, bound against the assemblies beside it, so that a constant
/// reached through a static using or an alias counts like one written with its type's name. Only names that could be such a use
/// are bound, which keeps the reading quick. A type named in a documentation comment is not a link: no code depends on it.
/// </remarks>
internal static class SourceOnlyUses
{
    public static IEnumerable<(string From, string To, string Place)> Read(MetadataReader md, MetadataReader pdb, string assemblyPath)
    {
        var constants = ConstantNames(md);
        string folder = Path.GetDirectoryName(assemblyPath)!;
        string game = Path.Combine(folder, "Quendral3D.Game.dll");
        if (File.Exists(game) && !Path.GetFullPath(game).Equals(Path.GetFullPath(assemblyPath), StringComparison.Ordinal))
        {
            using var stream = File.OpenRead(game);
            using var pe = new System.Reflection.PortableExecutable.PEReader(stream);
            constants.UnionWith(ConstantNames(pe.GetMetadataReader()));
        }

        var trees = pdb.Documents.Select(handle => pdb.GetString(pdb.GetDocument(handle).Name)).Distinct().Where(File.Exists)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path)).ToList();
        var compilation = CSharpCompilation.Create("Uses", trees, References(folder, assemblyPath),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        foreach (var tree in trees)
        {
            if (AreaLinks.AreaOfDocument(tree.FilePath) is not { } from)
                continue;
            SemanticModel? model = null;
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                bool named = IsNameofOrDefault(name);
                if (!named && !constants.Contains(name.Identifier.Text))
                    continue;
                model ??= compilation.GetSemanticModel(tree);
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetSymbolInfo(name).CandidateSymbols.FirstOrDefault();
                var type = symbol switch
                {
                    IFieldSymbol { IsConst: true } constant => constant.ContainingType,
                    INamedTypeSymbol written when named => written,
                    IAliasSymbol { Target: INamedTypeSymbol target } when named => target,
                    _ => null,
                };
                if (type is not null && AreaLinks.AreaOfNamespace(Outermost(type).ContainingNamespace.ToDisplayString()) is { } to)
                    yield return (from, to, $"{Path.GetFileName(tree.FilePath)}: {name.Parent}");
            }
        }
    }

    private static bool IsNameofOrDefault(SyntaxNode name) => name.Ancestors().Any(node => node is DefaultExpressionSyntax
        || node is InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "nameof" } });

    private static INamedTypeSymbol Outermost(INamedTypeSymbol type) => type.ContainingType is { } outer ? Outermost(outer) : type;

    /// <summary>The assemblies beside the one read and the runtime's own, enough to bind the names that matter here.</summary>
    private static IEnumerable<MetadataReference> References(string folder, string assemblyPath) =>
        Directory.EnumerateFiles(folder, "*.dll")
            .Where(path => !Path.GetFullPath(path).Equals(Path.GetFullPath(assemblyPath), StringComparison.Ordinal))
            .Concat(((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator))
            .DistinctBy(Path.GetFileName, StringComparer.Ordinal)
            .Select(path => MetadataReference.CreateFromFile(path));

    /// <summary>The names of the constants and enum values of the game's types.</summary>
    private static HashSet<string> ConstantNames(MetadataReader md)
    {
        HashSet<string> found = new(StringComparer.Ordinal);
        foreach (var handle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(handle);
            var outer = type;
            while (outer.IsNested)
                outer = md.GetTypeDefinition(outer.GetDeclaringType());
            if (AreaLinks.AreaOfNamespace(md.GetString(outer.Namespace)) is null)
                continue;
            found.UnionWith(type.GetFields().Select(md.GetFieldDefinition)
                .Where(field => (field.Attributes & FieldAttributes.Literal) != 0).Select(field => md.GetString(field.Name)));
        }
        return found;
    }
}
