using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendral3D.Tests;

/// <summary>
/// A popup or page that places more widgets than a glance takes in keeps them in its own layout file, and then its other files
/// hold no coordinates but those it animates.
/// </summary>
/// <remarks>
/// A placement is an assignment of a <c>Box</c>, <c>Position</c>, <c>X</c> or <c>Y</c>, in an initialiser, a statement or a
/// deconstruction and whatever its value, an <c>x:</c> or <c>y:</c> argument, or one passed by position to an <c>x</c> or
/// <c>y</c> parameter of the game's or the engine's own code, unless that code makes a tween or works out a number. A placement is animated where it sits in a lambda, as tweens and
/// pools call back, where its value reads a parameter or a local of the code around it, a place worked out as the view runs, or
/// where it goes to a method that the code around it also hands on as a tween's step, which it starts.
/// </remarks>
public sealed class LayoutRuleTests
{
    /// <summary>The most widgets that a popup or page without a layout file may place.</summary>
    private const int MostInlinePlacements = 5;

    private const string LayoutSuffix = ".Layout.cs";

    private static readonly Type[] Views = [typeof(Popup), typeof(BaseMenuPage), typeof(LeaderboardBasePage), typeof(GuildBasePage)];

    [Fact]
    public void EveryPopupOrPageKeepsItsCoordinatesInItsLayoutFile()
    {
        var names = typeof(GameContext).Assembly.GetTypes().Where(type => Views.Any(view => view.IsAssignableFrom(type)))
            .Select(type => type.Name.Split('`')[0]).ToHashSet(StringComparer.Ordinal);
        var faults = Faults(Sources.Under("src/Quendral3D.Game"), names);
        Assert.True(faults.Count == 0, "Move these placements into a .Layout.cs file beside the view:\n" + string.Join('\n', faults));
    }

    /// <summary>Popups of one or two files, each file headed by a <c>// file</c> line with its name, and the faults in each.</summary>
    public static TheoryData<string, int> PlantedFaults => new()
    {
        // Six placements in the one file of a popup, however each coordinate is written.
        {
            """
            // file AskPopup.cs
            partial class AskPopup
            {
                private const float Top = 300;
                private readonly Label _a = new() { Y = Top }, _b = new() { Y = -Top }, _c = new() { Box = Place(3) };
                public AskPopup() => Interior = [_a, _b, _c, new Label
                {
                    X
                        = 40,
                }, Choice("No", x: -380), new Label { Position = new(1, 2) }];
            }
            """, 1
        },
        // Six placements, two of them coordinates passed by position; a vector's own coordinates are no placement.
        {
            """
            // file AskPopup.cs
            partial class AskPopup
            {
                private static Label Choice(string text, float x, float y = 0) => new();
                public AskPopup() => Interior = [Choice("Yes", 380), Choice("No", -380, 20), Choice("Maybe", x: 0),
                    new Label { Y = 1 }, new Label { Y = 2 }, new Label { Scale = new System.Numerics.Vector2(3, 4) }];
            }
            """, 1
        },
        // Five placements in the popup's file and a sixth in another file of the same popup.
        {
            """
            // file AskPopup.cs
            partial class AskPopup
            {
                public AskPopup() => Interior = [new() { Y = 1 }, new() { Y = 2 }, new() { Y = 3 }, new() { Y = 4 }, new() { Y = 5 }];
            }
            // file AskPopup.Arrange.cs
            partial class AskPopup { private void Arrange() => _a.Y = 6; }
            """, 1
        },
        // A popup with a layout file that places widgets in its behaviour file, by a statement, an argument and an initialiser.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup { void Arrange() { _ribbon.Box = (0, 30, 1180, 400); Add(x: -420); Add(new() { Y = _top.Y }); } }
            """, 3
        },
        // Placements by deconstruction, among other members or nested, and by a with on the old position (which counts its Y
        // as well), outside the layout file.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup { void Arrange() { (_a.Active, _a.X) = (false, 0); ((_b.Box, _c.Y), _d.Active) = (((0, 30, 1180, 400), 2), true); _e.Position = _e.Position with { Y = 4 }; } }
            """, 4
        },
        // What a behaviour file may do: move a widget in a tween, or to a place that it works out.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = [new() { Y = 1 }]; }
            // file AskPopup.cs
            partial class AskPopup
            {
                void Fly(Element chest) { Take(coin => coin.Position = Start); _spinner.Position = chest.Position; }
                void Swing() { Slide(300); _swing = Tween.Value(this, 300, -300, 1, Slide); MoveYTo(40, 1); _scroll.SnapTo(OffsetFor(40)); }
                void Slide(float x) { }
                Tween MoveYTo(float y, float seconds) => null;
                double OffsetFor(float y) => y;
            }
            """, 0
        },
    };

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void TheRuleSeesEveryWayOfPlacingAWidget(string popup, int faults)
    {
        var files = popup.Split("// file ", StringSplitOptions.RemoveEmptyEntries)
            .Select(file => Sources.ParseText(file[(file.IndexOf('\n', StringComparison.Ordinal) + 1)..], "Ask/" + file[..file.IndexOf('\n', StringComparison.Ordinal)]));
        Assert.Equal(faults, Faults(files, new HashSet<string> { "AskPopup" }).Count);
    }

    /// <summary>A line for each view that places too many widgets, or for each placement outside its layout file.</summary>
    private static List<string> Faults(IEnumerable<SyntaxTree> files, IReadOnlySet<string> views)
    {
        var trees = files.ToList();
        var compilation = Compile(trees);
        var parts = trees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<ClassDeclarationSyntax>()
                .Where(type => type.Parent is not TypeDeclarationSyntax && views.Contains(type.Identifier.Text)))
            .ToLookup(type => type.Identifier.Text, StringComparer.Ordinal);

        List<string> faults = [];
        foreach (var view in parts.OrderBy(view => view.Key, StringComparer.Ordinal))
        {
            if (view.Any(IsLayout))
            {
                faults.AddRange(view.Where(part => !IsLayout(part)).SelectMany(part => Placements(part, compilation))
                    .Where(placement => !IsAnimated(placement))
                    .Select(placement => $"{Where(placement)}: {placement.ToString().Split('\n')[0]}"));
                continue;
            }
            int count = view.Sum(part => Placements(part, compilation).Count());
            if (count > MostInlinePlacements)
                faults.Add($"{view.Key} places {count} widgets in {string.Join(", ", view.Select(part => part.SyntaxTree.FilePath))}");
        }
        return faults;
    }

    private static bool IsLayout(SyntaxNode part) => part.SyntaxTree.FilePath.EndsWith(LayoutSuffix, StringComparison.Ordinal);

    private static string Where(SyntaxNode node) => $"{node.SyntaxTree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

    private static IEnumerable<SyntaxNode> Placements(SyntaxNode code, Compilation compilation)
    {
        SemanticModel? model = null;
        return code.DescendantNodes().Where(node => node switch
        {
            AssignmentExpressionSyntax assignment => Targets(assignment.Left).Any(IsPlacement),
            ArgumentSyntax { NameColon: { } name } => name.Name.Identifier.Text is "x" or "y",
            ArgumentSyntax argument => ParameterOf(argument, model ??= compilation.GetSemanticModel(code.SyntaxTree)) is "x" or "y",
            _ => false,
        });
    }

    /// <summary>The name of the parameter that a positional argument is passed to, when it is one of the game's or the engine's.</summary>
    private static string? ParameterOf(ArgumentSyntax argument, SemanticModel model)
    {
        if (argument.Parent is not BaseArgumentListSyntax { Parent: { } call } list)
            return null;
        var info = model.GetSymbolInfo(call);
        if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not IMethodSymbol method
            || method.ContainingNamespace?.ToDisplayString().StartsWith("System", StringComparison.Ordinal) == true
            || method.ReturnType.Name == "Tween"
            || !method.ReturnsVoid && method.ReturnType.ContainingNamespace?.ToDisplayString().StartsWith("System", StringComparison.Ordinal) == true)
            return null;
        int index = list.Arguments.IndexOf(argument);
        return index < method.Parameters.Length ? method.Parameters[index].Name : null;
    }

    /// <summary>The game's sources bound against the assemblies it builds on, so that a call finds what it calls.</summary>
    private static CSharpCompilation Compile(IEnumerable<SyntaxTree> files)
    {
        string[] builtOn = ["Quendral3D.Engine.dll", "Quendral3D.Platform.dll", "Quendral3D.Protocol.dll"];
        var references = builtOn.Select(name => Path.Combine(AppContext.BaseDirectory, name))
            .Concat(((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
                .Where(path => !Path.GetFileName(path).StartsWith("Quendral3D.", StringComparison.Ordinal)))
            .DistinctBy(Path.GetFileName, StringComparer.Ordinal)
            .Select(path => MetadataReference.CreateFromFile(path));
        return CSharpCompilation.Create("Views", files, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    private static bool IsPlacement(string target) => target is "Box" or "Position" or "X" or "Y";

    /// <summary>What an assignment sets: one member, or each member that a deconstruction sets.</summary>
    private static IEnumerable<string> Targets(ExpressionSyntax left) => left switch
    {
        IdentifierNameSyntax name => [name.Identifier.Text],
        MemberAccessExpressionSyntax access => [access.Name.Identifier.Text],
        MemberBindingExpressionSyntax binding => [binding.Name.Identifier.Text],
        TupleExpressionSyntax tuple => tuple.Arguments.SelectMany(argument => Targets(argument.Expression)),
        _ => [],
    };

    private static bool IsAnimated(SyntaxNode placement)
    {
        if (placement.Ancestors().Any(node => node is AnonymousFunctionExpressionSyntax))
            return true;
        var value = placement switch
        {
            AssignmentExpressionSyntax assignment => assignment.Right,
            ArgumentSyntax argument => argument.Expression,
            _ => placement,
        };
        var member = placement.Ancestors().FirstOrDefault(node => node is BaseMethodDeclarationSyntax or LocalFunctionStatementSyntax);
        if (member is null)
            return false;
        if (placement.Parent?.Parent is InvocationExpressionSyntax { Expression: IdentifierNameSyntax called }
            && member.DescendantNodes().OfType<ArgumentSyntax>()
                .Any(argument => argument.Expression is IdentifierNameSyntax step && step.Identifier.Text == called.Identifier.Text))
            return true;
        var known = member.DescendantNodes().OfType<ParameterSyntax>().Select(parameter => parameter.Identifier.Text)
            .Concat(member.DescendantNodes().OfType<VariableDeclaratorSyntax>().Select(local => local.Identifier.Text))
            .ToHashSet(StringComparer.Ordinal);
        return value.DescendantNodesAndSelf().OfType<IdentifierNameSyntax>().Any(name => known.Contains(name.Identifier.Text)
            && (name.Parent is not MemberAccessExpressionSyntax access || access.Expression == name));
    }
}
