using System.Reflection;
using System.Reflection.Metadata;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendral3D.Tests;

/// <summary>
/// Finds where the sources name a constant or an enum value of another area's type, which the compiler copies into the code that
/// uses it and so leaves no trace of the type in the compiled game.
/// </summary>
/// <remarks>
/// The sources are the documents that the assembly's symbols list. A use is a member access whose type is named by its simple
/// name, as every area's namespace is in scope; constants of the game's assembly count where the arcade project reads them.
/// </remarks>
internal static class ConstantUses
{
    public static IEnumerable<(string From, string To, string Place)> Read(MetadataReader md, MetadataReader pdb, string assemblyPath)
    {
        var constants = ConstantsOf(md);
        string game = Path.Combine(Path.GetDirectoryName(assemblyPath)!, "Quendral3D.Game.dll");
        if (File.Exists(game) && !Path.GetFullPath(game).Equals(Path.GetFullPath(assemblyPath), StringComparison.Ordinal))
        {
            using var stream = File.OpenRead(game);
            using var pe = new System.Reflection.PortableExecutable.PEReader(stream);
            foreach (var (type, names) in ConstantsOf(pe.GetMetadataReader()))
                constants[type] = constants.TryGetValue(type, out var known) ? [.. known, .. names] : names;
        }

        foreach (var document in pdb.Documents.Select(handle => pdb.GetString(pdb.GetDocument(handle).Name)).Distinct())
        {
            if (AreaLinks.AreaOfDocument(document) is not { } from || !File.Exists(document))
                continue;
            var root = CSharpSyntaxTree.ParseText(File.ReadAllText(document)).GetRoot();
            foreach (var access in root.DescendantNodes().OfType<MemberAccessExpressionSyntax>())
            {
                string type = access.Expression switch
                {
                    IdentifierNameSyntax name => name.Identifier.Text,
                    MemberAccessExpressionSyntax outer => outer.Name.Identifier.Text,
                    _ => "",
                };
                if (constants.TryGetValue(type, out var owners))
                    foreach (var (area, _) in owners.Where(owner => owner.Names.Contains(access.Name.Identifier.Text)))
                        yield return (from, area, $"{Path.GetFileName(document)}: {access}");
            }
        }
    }

    /// <summary>The constants and enum values of each type of the game, by the type's simple name, with the area of its namespace.</summary>
    private static Dictionary<string, List<(string Area, HashSet<string> Names)>> ConstantsOf(MetadataReader md)
    {
        Dictionary<string, List<(string, HashSet<string>)>> found = new(StringComparer.Ordinal);
        foreach (var handle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(handle);
            var outer = type;
            while (outer.IsNested)
                outer = md.GetTypeDefinition(outer.GetDeclaringType());
            if (AreaLinks.AreaOfNamespace(md.GetString(outer.Namespace)) is not { } area)
                continue;
            HashSet<string> names = [.. type.GetFields().Select(md.GetFieldDefinition)
                .Where(field => (field.Attributes & FieldAttributes.Literal) != 0).Select(field => md.GetString(field.Name))];
            if (names.Count == 0)
                continue;
            string name = md.GetString(type.Name).Split('`')[0];
            if (!found.TryGetValue(name, out var owners))
                found[name] = owners = [];
            owners.Add((area, names));
        }
        return found;
    }
}
