using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendral3D.Tests;

/// <summary>Each source file declares one type, so that a type is found by its file's name.</summary>
/// <remarks>
/// Nested types belong to the type around them, and a generic type may share its file with the plain type of the same name
/// (<c>Popup</c> and <c>Popup&lt;TArgs&gt;</c>), since both are found by that name.
/// </remarks>
public sealed class OneTypePerFileTests
{
    [Fact]
    public void EverySourceFileDeclaresOneType()
    {
        var crowded = Sources.All.Select(tree => (tree.FilePath, names: TopLevelTypeNames(tree)))
            .Where(file => file.names.Count > 1)
            .Select(file => $"{file.FilePath}: {string.Join(", ", file.names)}")
            .ToList();

        Assert.True(crowded.Count == 0, "Give each of these types a file of its own:\n" + string.Join('\n', crowded));
    }

    [Fact]
    public void EveryFileIsNamedAfterItsType()
    {
        var misnamed = Sources.All.Where(tree => !IsNamedAfterItsType(tree))
            .Select(tree => $"{tree.FilePath}: {TopLevelTypeNames(tree)[0]}")
            .ToList();

        Assert.True(misnamed.Count == 0, "Name each of these files after the type it holds:\n" + string.Join('\n', misnamed));
    }

    [Theory]
    [InlineData("Store/ShopTill.cs", "public sealed class ShopTill;", true)]
    [InlineData("Store/ShopTill.Layout.cs", "partial class ShopTill;", true)]
    [InlineData("Store/ShopTill.cs", "public sealed class Till;", false)]
    [InlineData("Store/ShopTill.cs", "public enum Till { One }", false)]
    [InlineData("Store/Tills.cs", "public class Till<T>;", false)]
    [InlineData("Store/GlobalUsings.cs", "global using System;", true)]
    [InlineData("Store/Till.cs", "public class Till<T>;", true)]
    [InlineData("Store/Till.cs", "public class Till { private sealed class Drawer; }", true)]
    [InlineData("Store/Drawer.cs", "public class Till { private sealed class Drawer; }", false)]
    [InlineData("Store/ShopTill.Drawer.cs", "partial class Till;", false)]
    [InlineData("Store/ShopTill.cs", "public sealed record Till(int Gold);", false)]
    [InlineData("Store/ShopTill.cs", "namespace Store; public readonly record struct Till(int Gold);", false)]
    [InlineData("Store/ShopTill.cs", "file sealed class Till;", false)]
    public void AMisnamedFileIsFound(string path, string source, bool isNamedRight) =>
        Assert.Equal(isNamedRight, IsNamedAfterItsType(Sources.ParseText(source, path)));

    /// <summary>
    /// True unless the file holds one type and is named after another. A name is read up to its first dot, as a view's layout file
    /// shares its view's name.
    /// </summary>
    public static bool IsNamedAfterItsType(SyntaxTree tree) =>
        TopLevelTypeNames(tree) is not [var type] || type == Path.GetFileName(tree.FilePath).Split('.')[0];

    [Theory]
    [InlineData("public sealed class A; public enum B { One }", 2)]
    [InlineData("namespace N { public record A(int X); } namespace M { public delegate void B(); }", 2)]
    [InlineData("namespace N; file struct A; public interface B;", 2)]
    [InlineData("public class A { public class Inner; } public class A<T> : A;", 1)]
    [InlineData("public partial class A; public partial class A;", 1)]
    [InlineData("public sealed class A; file sealed class Helper;", 2)]
    [InlineData("public record A(int X); public record struct B(int Y);", 2)]
    public void TheCountSeesEveryKindOfType(string source, int types) =>
        Assert.Equal(types, TopLevelTypeNames(Sources.ParseText(source)).Count);

    /// <summary>The distinct names of the types that a file declares outside any other type.</summary>
    public static IReadOnlyList<string> TopLevelTypeNames(SyntaxTree tree) =>
        [.. tree.GetRoot().DescendantNodes(node => node is CompilationUnitSyntax or BaseNamespaceDeclarationSyntax)
            .Select(node => node switch
            {
                BaseTypeDeclarationSyntax type => type.Identifier.Text,
                DelegateDeclarationSyntax @delegate => @delegate.Identifier.Text,
                _ => null,
            })
            .OfType<string>()
            .Distinct(StringComparer.Ordinal)];
}
