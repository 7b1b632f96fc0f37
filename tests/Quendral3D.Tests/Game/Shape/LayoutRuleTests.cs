using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendral3D.Tests;

/// <summary>
/// A popup or page that places more widgets than a glance takes in keeps them in its own layout file, and then its other files
/// hold no coordinates but those it animates.
/// </summary>
/// <remarks>
/// A placement is an assignment of a <c>Box</c>, <c>Position</c>, <c>WorldPosition</c>, <c>X</c>, <c>Y</c>, <c>Anchor</c> or
/// <c>Pivot</c> whatever its value, or of a <c>Size</c>, <c>Width</c> or <c>Height</c> to a fixed value, in an initialiser, a
/// statement or a deconstruction; a fixed value set to a property of the game's own whose setter places or places with the value,
/// or that the type holding it places a widget with; an <c>x:</c> or <c>y:</c> argument; or an argument handed to the game's or
/// the engine's own code, by position or name, for an <c>x</c>, <c>y</c>, <c>anchor</c> or <c>pivot</c> parameter or one that
/// takes a point or a rectangle, or a fixed one for a <c>width</c>, <c>height</c> or <c>size</c> parameter or for a number that
/// the code it goes to places with, itself, through a local worked out from it or through a helper it hands it on to. A value is
/// fixed when it is made of literals and constants, also through helpers of the game's own, the runtime's static arithmetic and
/// read-only properties that return such a value. Code that makes an engine tween or works out a number takes no placement,
/// unless it places a widget itself.
/// A placement is animated where it sits in a lambda, as tweens and pools call back, unless the lambda goes to the runtime's own
/// code, as a query does, which runs it at once; where its value reads a parameter or a local
/// that the code around it works out as the view runs, other than to choose between fixed places, or where it goes to a method that the code around it also hands to the
/// engine's tween as its step.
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
        // Anchors and pivots are placements whatever their value, and a size is one when it is fixed: a literal, a constant, or
        // a local set once to one. A size worked out from data, or in a tween, is behaviour.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                private const float Wide = 900;
                private static readonly Vector2 Big = new(400);
                void Arrange(Label label, int rows)
                {
                    _a.Anchor = Anchor.Top; _b.Pivot = new(0.5f, 0); _c.Width = Wide; _d.Size = Big; _e.Size = new(-26);
                    var tall = 300f; _f.Height = tall;
                    _g.Width = label.Width + 40; _h.Height = rows * 120; _i.Size = new(Measure(label), 90); _j.Width = Screen.Width;
                    var grown = 300f; grown += rows; _k.Height = grown;
                    Take(() => _l.Height = 300);
                }
                static float Measure(Label label) => 0;
            }
            """, 6
        },
        // A point or a rectangle built into a local, or read off another widget, and passed to a widget's own parameter,
        // whatever its name, is a placement; a rectangle's own coordinates are not.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                void Arrange(Vector2 worked)
                {
                    var at = new Vector2(40, 60); Put(at);
                    var box = (0f, 30f, 1180f, 400f); Frame(box);
                    Shift(offset: new Rect(1, 2, 3, 4));
                    Put(worked); Put(_a.Position);
                }
                void Put(Vector2 position) { }
                void Frame((float X, float Y, float Width, float Height) area) { }
                void Shift(Rect offset) { }
            }
            """, 4
        },
        // A helper of the view's own that places a widget is no tween and works out no number, whatever it returns; nor is a
        // type of the view's own that is merely called Tween.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                void Arrange() { Lift(40); Nudge(30); Drop(20); Rise(10); }
                Tween Lift(float y) { _a.Y = y; return Tween.Value(this, 0, 1, 1, v => { }); }
                float Nudge(float x) { _a.X = x; return x; }
                Fake.Tween Drop(float y) => null;
                Tween Rise(float y) => _a.MoveYTo(y, 1);
            }
            namespace Fake { class Tween; }
            """, 3
        },
        // A method handed to a call that is not the engine's tween takes no steps, so what it is given is placed; and a fixed
        // size handed to a constructor or a helper by name or position counts as one set to the widget, as do its anchor and
        // pivot. A size worked out as the view runs does not.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                void Arrange(int rows)
                {
                    Slide(300); Later(Slide);
                    Add(new Dialog("Ask", height: 1700, null)); Add(new Frame(900)); Add(Bar(width: 400, anchor: Anchor.Top));
                    Add(new Frame(rows * 120));
                }
                void Later(System.Action<float> step) { }
                void Slide(float x) { }
                static Element Bar(float width, Anchor anchor) => new() { Width = width, Anchor = anchor };
            }
            class Frame(float height) : Element;
            class Dialog(string title, float height, System.Action? onClose) : Element;
            """, 5
        },
        // A fixed size from a helper, the runtime's arithmetic or a property that hands one on, through parentheses, or through a
        // setter of the game's own that places; a fixed number handed to a helper that places with it; a place in the world; a
        // choice between fixed places, whatever it is chosen by. A size from a helper given what the view works out is none.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                private static Vector2 Big => new(400);
                private float Top { set => _a.Y = value; }
                void Arrange(bool alone)
                {
                    _a.Size = Sized(300); _b.Size = Big; (_c.Width) = 300; Top = 40; Raise(_d, 30);
                    _g.Width = System.MathF.Max(300, 200); _h.WorldPosition = new(10, 20);
                    _e.Size = Sized(_e.Width); Pick(alone);
                }
                static Vector2 Sized(float side) => new(side, side / 2);
                static void Raise(Label label, float lift) => label.Y = lift;
                void Pick(bool alone) => _f.Y = alone ? 3 : 4;
            }
            """, 8
        },
        // A fixed number that reaches a placement through a helper's local, through a setter that hands it on to a helper, or
        // through a property of a widget of the game's own that the widget places itself with, however the property is named.
        // The same helpers and properties given what the view works out place nothing.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                private readonly Badge _badge = new();
                private float _lift;
                private float Lift { get => _lift; set { _lift = value; Shift(value); } }
                void Arrange(float worked)
                {
                    Raise(_d, 30); Lift = 40; _badge.Rise = 50;
                    Raise(_d, worked); Lift = worked; _badge.Rise = worked; _badge.Shade = 3;
                }
                static void Raise(Label label, float lift) { var at = lift + 2; label.Y = at; }
                void Shift(float by) { var moved = by; _a.X = moved; }
            }
            class Badge : Element
            {
                public float Rise { get; set; }
                public float Shade { get; set; }
                void Follow() { Y = Rise; Alpha = Shade; }
            }
            """, 3
        },
        // A lambda that the runtime runs over a list at once, as a query or a ForEach does, places what it sets; one that a
        // tween or a pool calls back does not.
        {
            """
            // file AskPopup.Layout.cs
            partial class AskPopup { public AskPopup() => Interior = []; }
            // file AskPopup.cs
            partial class AskPopup
            {
                void Arrange(string[] names, List<Label> rows)
                {
                    Interior = [.. names.Select(name => new Label { Text = name, Y = 300 })];
                    rows.ForEach(row => row.X = 40);
                    Take(coin => coin.Y = 20);
                }
            }
            """, 2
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
        var found = Faults(files, new HashSet<string> { "AskPopup" });
        Assert.True(found.Count == faults, $"{found.Count} faults, not {faults}:\n" + string.Join('\n', found));
    }

    /// <summary>A line for each view that places too many widgets, or for each placement outside its layout file.</summary>
    private static List<string> Faults(IEnumerable<SyntaxTree> files, IReadOnlySet<string> views)
    {
        var trees = files.ToList();
        var compilation = Compile(trees);
        Dictionary<SyntaxTree, SemanticModel> models = [];
        SemanticModel ModelOf(SyntaxTree tree) => models.TryGetValue(tree, out var model) ? model : models[tree] = compilation.GetSemanticModel(tree);
        var parts = trees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<ClassDeclarationSyntax>()
                .Where(type => type.Parent is not TypeDeclarationSyntax && views.Contains(type.Identifier.Text)))
            .ToLookup(type => type.Identifier.Text, StringComparer.Ordinal);

        List<string> faults = [];
        foreach (var view in parts.OrderBy(view => view.Key, StringComparer.Ordinal))
        {
            if (view.Any(IsLayout))
            {
                faults.AddRange(view.Where(part => !IsLayout(part)).SelectMany(part => Placements(part, ModelOf(part.SyntaxTree)))
                    .Where(placement => !IsAnimated(placement, ModelOf(placement.SyntaxTree)))
                    .Select(placement => $"{Where(placement)}: {placement.ToString().Split('\n')[0]}"));
                continue;
            }
            int count = view.Sum(part => Placements(part, ModelOf(part.SyntaxTree)).Count());
            if (count > MostInlinePlacements)
                faults.Add($"{view.Key} places {count} widgets in {string.Join(", ", view.Select(part => part.SyntaxTree.FilePath))}");
        }
        return faults;
    }

    private static bool IsLayout(SyntaxNode part) => part.SyntaxTree.FilePath.EndsWith(LayoutSuffix, StringComparison.Ordinal);

    private static string Where(SyntaxNode node) => $"{node.SyntaxTree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";

    private static IEnumerable<SyntaxNode> Placements(SyntaxNode code, SemanticModel model)
    {
        return code.DescendantNodes().Where(node => node switch
        {
            AssignmentExpressionSyntax assignment => Assigned(assignment.Left, assignment.Right)
                    .Any(set => IsPlacement(set.Target) || IsSize(set.Target) && IsFixed(set.Value, model))
                || model.GetSymbolInfo(assignment.Left).Symbol is IPropertySymbol { SetMethod: { } set } property
                    && (PlacesOutsideLambdas(set) || FeedsPlacement(set.Parameters[0], model.Compilation) || IsPlacedWith(property))
                    && IsFixed(assignment.Right, model),
            ArgumentSyntax { NameColon: { } name } when name.Name.Identifier.Text is "x" or "y" => true,
            ArgumentSyntax argument => Parameter(argument, model) is { } parameter && (parameter.Name is "x" or "y"
                || parameter.Name is "anchor" or "pivot"
                || (IsPlaceType(parameter.Type) && !IsSizeName(parameter.Name))
                || (IsSizeParameter(parameter) || FeedsPlacement(parameter, model.Compilation)) && IsFixed(argument.Expression, model)),
            _ => false,
        });
    }

    /// <summary>
    /// The parameter that an argument is passed to, when it is one of the game's or the engine's and the code it goes to neither
    /// makes a tween nor works out a number.
    /// </summary>
    private static IParameterSymbol? Parameter(ArgumentSyntax argument, SemanticModel model)
    {
        if (argument.Parent is not BaseArgumentListSyntax { Parent: { } call } list)
            return null;
        var info = model.GetSymbolInfo(call);
        if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not IMethodSymbol method
            || IsSystem(method.ContainingNamespace) || method is { MethodKind: MethodKind.Constructor, ContainingType.IsValueType: true } || !PlacesOutsideLambdas(method) && (IsTween(method.ReturnType)
                || !method.ReturnsVoid && method.MethodKind != MethodKind.Constructor && IsSystem(method.ReturnType.ContainingNamespace)))
            return null;
        if (argument.NameColon is { } name)
            return method.Parameters.FirstOrDefault(parameter => parameter.Name == name.Name.Identifier.Text);
        int index = list.Arguments.IndexOf(argument);
        return index < method.Parameters.Length ? method.Parameters[index] : null;
    }

    /// <summary>True for code of the game's own that sets a placement other than in a lambda, whatever it returns.</summary>
    private static bool PlacesOutsideLambdas(IMethodSymbol method) => method.DeclaringSyntaxReferences.Any(reference =>
        reference.GetSyntax().DescendantNodes().OfType<AssignmentExpressionSyntax>().Any(assignment =>
            !assignment.Ancestors().Any(node => node is AnonymousFunctionExpressionSyntax)
            && Assigned(assignment.Left, assignment.Right).Any(set => IsPlacement(set.Target) || IsSize(set.Target))));

    /// <summary>
    /// True for a parameter of the game's own code that goes into a placement or a size it sets other than in a lambda: itself, by
    /// a local worked out from it, or handed on to another helper whose parameter does.
    /// </summary>
    private static bool FeedsPlacement(IParameterSymbol parameter, Compilation compilation, int depth = 0) =>
        depth < MostHelperDepth && (IsNumber(parameter.Type) || IsPlaceType(parameter.Type))
        && parameter.ContainingSymbol.DeclaringSyntaxReferences.Any(reference =>
        {
            var code = reference.GetSyntax();
            var carriers = Carriers(code, parameter.Name);
            bool Carries(ExpressionSyntax value) =>
                value.DescendantNodesAndSelf().OfType<IdentifierNameSyntax>().Any(name => carriers.Contains(name.Identifier.Text));
            var outsideLambdas = code.DescendantNodes().Where(node => !node.Ancestors().Any(outer => outer is AnonymousFunctionExpressionSyntax)).ToList();
            if (outsideLambdas.OfType<AssignmentExpressionSyntax>().Any(assignment => Assigned(assignment.Left, assignment.Right)
                    .Any(set => (IsPlacement(set.Target) || IsSize(set.Target)) && Carries(set.Value))))
                return true;
            var model = compilation.GetSemanticModel(code.SyntaxTree);
            return outsideLambdas.OfType<ArgumentSyntax>().Any(argument => Carries(argument.Expression)
                && HandedTo(argument, model) is { } next && FeedsPlacement(next, compilation, depth + 1));
        });

    /// <summary>The names that carry a parameter's value in a body: the parameter's own and every local worked out from it.</summary>
    private static HashSet<string> Carriers(SyntaxNode code, string parameter)
    {
        HashSet<string> carriers = [parameter];
        var locals = code.DescendantNodes().OfType<VariableDeclaratorSyntax>().Where(local => local.Initializer is not null).ToList();
        while (locals.FirstOrDefault(local => !carriers.Contains(local.Identifier.Text) && local.Initializer!.Value.DescendantNodesAndSelf()
            .OfType<IdentifierNameSyntax>().Any(name => carriers.Contains(name.Identifier.Text))) is { } carrier)
            carriers.Add(carrier.Identifier.Text);
        return carriers;
    }

    /// <summary>The parameter of the game's own code that an argument goes to, if any.</summary>
    private static IParameterSymbol? HandedTo(ArgumentSyntax argument, SemanticModel model)
    {
        if (argument.Parent is not BaseArgumentListSyntax { Parent: { } call } list)
            return null;
        var info = model.GetSymbolInfo(call);
        if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not IMethodSymbol method || method.DeclaringSyntaxReferences.IsEmpty)
            return null;
        if (argument.NameColon is { } name)
            return method.Parameters.FirstOrDefault(parameter => parameter.Name == name.Name.Identifier.Text);
        int index = list.Arguments.IndexOf(argument);
        return index < method.Parameters.Length ? method.Parameters[index] : null;
    }

    /// <summary>
    /// True for a property of the game's own that the type holding it places a widget with, other than in a lambda, so that setting
    /// it sets a place under another name.
    /// </summary>
    private static bool IsPlacedWith(IPropertySymbol property) => (IsNumber(property.Type) || IsPlaceType(property.Type))
        && property.ContainingType.DeclaringSyntaxReferences.Any(reference => reference.GetSyntax().DescendantNodes()
            .OfType<AssignmentExpressionSyntax>().Any(assignment => !assignment.Ancestors().Any(node => node is AnonymousFunctionExpressionSyntax)
                && Assigned(assignment.Left, assignment.Right).Any(set => (IsPlacement(set.Target) || IsSize(set.Target))
                    && set.Value.DescendantNodesAndSelf().OfType<IdentifierNameSyntax>().Any(name => name.Identifier.Text == property.Name))));

    private static bool IsNumber(ITypeSymbol type) => type.SpecialType is SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Int32;

    private static bool IsSystem(INamespaceSymbol? space) => space?.ToDisplayString().StartsWith("System", StringComparison.Ordinal) == true;

    /// <summary>
    /// True where <paramref name="argument"/> hands <paramref name="method"/> to the engine's tween, which calls it at each step.
    /// </summary>
    private static bool IsTweenStep(ArgumentSyntax argument, IMethodSymbol method, SemanticModel model)
    {
        var handed = model.GetSymbolInfo(argument.Expression);
        if (!SymbolEqualityComparer.Default.Equals((handed.Symbol ?? handed.CandidateSymbols.FirstOrDefault())?.OriginalDefinition, method.OriginalDefinition)
            || argument.Parent is not BaseArgumentListSyntax { Parent: { } call })
            return false;
        var info = model.GetSymbolInfo(call);
        return (info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is IMethodSymbol taker && IsEngine(taker.ContainingNamespace)
            && (IsTween(taker.ContainingType) || IsTween(taker.ReturnType));
    }

    private static bool IsEngine(INamespaceSymbol? space) => space?.ToDisplayString().StartsWith("Quendral3D.Engine", StringComparison.Ordinal) == true;

    private static bool IsTween(ITypeSymbol type) =>
        type.ToDisplayString() == "Quendral3D.Engine.Tween" || type.BaseType is { } baseType && IsTween(baseType);

    /// <summary>A point, a rectangle, or a tuple of two or four numbers, as a widget is placed with.</summary>
    private static bool IsPlaceType(ITypeSymbol type) => type.ToDisplayString() is "System.Numerics.Vector2" or "Quendral3D.Engine.Rect"
        || type is INamedTypeSymbol { IsTupleType: true } tuple && tuple.TupleElements.Length is 2 or 4
            && tuple.TupleElements.All(element => element.Type.SpecialType is SpecialType.System_Single or SpecialType.System_Int32);

    private static bool IsSizeName(string name) => name.EndsWith("size", StringComparison.OrdinalIgnoreCase);

    /// <summary>A parameter that sizes what it makes, as a widget's <c>Size</c>, <c>Width</c> or <c>Height</c> does.</summary>
    private static bool IsSizeParameter(IParameterSymbol parameter) => parameter.Name is "width" or "height" or "size"
        || IsPlaceType(parameter.Type) && IsSizeName(parameter.Name);

    /// <summary>The namespaces that the game's project brings into scope for every file, read from its build files.</summary>
    private static readonly Lazy<SyntaxTree> GlobalUsings = new(() =>
    {
        string[] implicitUsings = ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
            "System.Threading.Tasks", "System.Numerics"];
        var declared = System.Xml.Linq.XDocument.Load(Path.Combine(Sources.RepositoryRoot, "src/GameUsings.props")).Descendants("Using")
            .Select(element => (element.Attribute("Static")?.Value == "true" ? "static " : "") + element.Attribute("Include")!.Value);
        return CSharpSyntaxTree.ParseText(string.Concat(implicitUsings.Concat(declared).Select(space => $"global using {space};\n")), path: "GlobalUsings.cs");
    });

    /// <summary>The game's sources bound against the assemblies it builds on, so that a call finds what it calls.</summary>
    private static CSharpCompilation Compile(IEnumerable<SyntaxTree> files)
    {
        string[] builtOn = ["Quendral3D.Engine.dll", "Quendral3D.Platform.dll", "Quendral3D.Protocol.dll"];
        var references = builtOn.Select(name => Path.Combine(AppContext.BaseDirectory, name))
            .Concat(((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
                .Where(path => !Path.GetFileName(path).StartsWith("Quendral3D.", StringComparison.Ordinal)))
            .DistinctBy(Path.GetFileName, StringComparer.Ordinal)
            .Select(path => MetadataReference.CreateFromFile(path));
        return CSharpCompilation.Create("Views", files.Append(GlobalUsings.Value), references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    private static bool IsPlacement(string target) => target is "Box" or "Position" or "WorldPosition" or "X" or "Y" or "Anchor" or "Pivot";

    /// <summary>A size is layout when it is set to a fixed value, and behaviour when it is worked out as the view runs.</summary>
    private static bool IsSize(string target) => target is "Size" or "Width" or "Height";

    /// <summary>What an assignment sets and to what: one member, or each member that a deconstruction sets.</summary>
    private static IEnumerable<(string Target, ExpressionSyntax Value)> Assigned(ExpressionSyntax left, ExpressionSyntax value) => left switch
    {
        IdentifierNameSyntax name => [(name.Identifier.Text, value)],
        ParenthesizedExpressionSyntax parenthesized => Assigned(parenthesized.Expression, value),
        MemberAccessExpressionSyntax access => [(access.Name.Identifier.Text, value)],
        MemberBindingExpressionSyntax binding => [(binding.Name.Identifier.Text, value)],
        TupleExpressionSyntax tuple => tuple.Arguments.SelectMany((argument, i) => Assigned(argument.Expression,
            value is TupleExpressionSyntax values && values.Arguments.Count == tuple.Arguments.Count ? values.Arguments[i].Expression : value)),
        _ => [],
    };

    /// <summary>How deep the rule follows helpers that hand on a fixed value, such as a method or property returning another.</summary>
    private const int MostHelperDepth = 4;

    /// <summary>
    /// True for a value made of literals and constants alone: no instance member, no local but one set once to such a value, and no
    /// call but to a helper of the game's own that, given fixed arguments, returns a fixed value, as does a property that only reads.
    /// </summary>
    private static bool IsFixed(SyntaxNode value, SemanticModel model, bool parametersFixed = false, int depth = 0)
    {
        switch (value)
        {
            case InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "nameof" } }:
                return true;
            case InvocationExpressionSyntax invocation:
                return model.GetSymbolInfo(invocation).Symbol is IMethodSymbol { ReturnsVoid: false } method
                    && (invocation.Expression is not MemberAccessExpressionSyntax access || IsFixed(access.Expression, model, parametersFixed, depth))
                    && invocation.ArgumentList.Arguments.All(argument => IsFixed(argument.Expression, model, parametersFixed, depth))
                    && (method.IsStatic && IsSystem(method.ContainingNamespace) || ReturnsFixed(method, model.Compilation, depth));
            case SimpleNameSyntax name when name.Parent is MemberAccessExpressionSyntax parent && parent.Name == name
                || name.Parent is not MemberAccessExpressionSyntax:
                bool isFixed = model.GetSymbolInfo(name).Symbol switch
                {
                    IFieldSymbol field => field.IsConst || field.IsStatic && field.IsReadOnly,
                    IPropertySymbol property => property.IsStatic && IsSystem(property.ContainingNamespace)
                        || property.SetMethod is null && property.GetMethod is { } get && ReturnsFixed(get, model.Compilation, depth),
                    ILocalSymbol local => IsFixedLocal(local, model),
                    IParameterSymbol => parametersFixed,
                    INamedTypeSymbol or INamespaceSymbol or IMethodSymbol { MethodKind: MethodKind.Constructor } => true,
                    null => name.Parent is ObjectCreationExpressionSyntax,
                    _ => false,
                };
                if (!isFixed)
                    return false;
                break;
        }
        return value.ChildNodes().All(child => IsFixed(child, model, parametersFixed, depth));
    }

    /// <summary>True for code of the game's own whose every result is fixed when its parameters are.</summary>
    private static bool ReturnsFixed(IMethodSymbol method, Compilation compilation, int depth)
    {
        if (depth >= MostHelperDepth || method.DeclaringSyntaxReferences.IsEmpty)
            return false;
        return method.DeclaringSyntaxReferences.All(reference =>
        {
            var code = reference.GetSyntax();
            var (body, arrow) = code switch
            {
                ArrowExpressionClauseSyntax clause => (null, clause),
                BaseMethodDeclarationSyntax declaration => (declaration.Body, declaration.ExpressionBody),
                AccessorDeclarationSyntax accessor => (accessor.Body, accessor.ExpressionBody),
                LocalFunctionStatementSyntax local => (local.Body, local.ExpressionBody),
                _ => ((BlockSyntax?)null, (ArrowExpressionClauseSyntax?)null),
            };
            List<ExpressionSyntax> results = arrow is { } expression ? [expression.Expression]
                : body?.DescendantNodes(node => node is not (AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax))
                    .OfType<ReturnStatementSyntax>().Select(statement => statement.Expression).OfType<ExpressionSyntax>().ToList() ?? [];
            var model = compilation.GetSemanticModel(code.SyntaxTree);
            return results.Count > 0 && results.All(result => IsFixed(result, model, parametersFixed: true, depth + 1));
        });
    }

    private static bool IsFixedLocal(ILocalSymbol local, SemanticModel model) =>
        local.DeclaringSyntaxReferences is [var reference] && reference.GetSyntax() is VariableDeclaratorSyntax { Initializer.Value: { } value } declarator
        && declarator.Parent?.Parent is LocalDeclarationStatementSyntax && declarator.Ancestors().OfType<MemberDeclarationSyntax>().First()
            .DescendantNodes().All(node => node switch
            {
                AssignmentExpressionSyntax assignment => !Assigned(assignment.Left, assignment.Right).Any(set => set.Target == local.Name),
                PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax => !node.ChildNodes().OfType<IdentifierNameSyntax>()
                    .Any(name => name.Identifier.Text == local.Name),
                ArgumentSyntax { RefKindKeyword.RawKind: not 0, Expression: IdentifierNameSyntax name } => name.Identifier.Text != local.Name,
                _ => true,
            })
        && IsFixed(value, model);

    /// <summary>
    /// True for a lambda handed to the runtime's own code, such as a query or a list's <c>ForEach</c>, which runs it over data
    /// rather than calling back as a tween or a pool does.
    /// </summary>
    private static bool IsRunAtOnce(AnonymousFunctionExpressionSyntax lambda, SemanticModel model)
    {
        if (lambda.Parent is not ArgumentSyntax { Parent: BaseArgumentListSyntax { Parent: { } call } })
            return false;
        var info = model.GetSymbolInfo(call);
        return (info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is IMethodSymbol taker && IsSystem(taker.ContainingNamespace);
    }

    private static bool IsAnimated(SyntaxNode placement, SemanticModel model)
    {
        if (placement.Ancestors().OfType<AnonymousFunctionExpressionSyntax>().Any(lambda => !IsRunAtOnce(lambda, model)))
            return true;
        var value = placement switch
        {
            AssignmentExpressionSyntax assignment => assignment.Right,
            ArgumentSyntax argument => argument.Expression,
            _ => placement,
        };
        var member = placement.Ancestors().FirstOrDefault(node => node is BaseMethodDeclarationSyntax or LocalFunctionStatementSyntax or AccessorDeclarationSyntax);
        if (member is null)
            return false;
        if (placement.Parent?.Parent is InvocationExpressionSyntax { Expression: IdentifierNameSyntax called } call
            && model.GetSymbolInfo(call).Symbol is IMethodSymbol stepped
            && member.DescendantNodes().OfType<ArgumentSyntax>().Any(argument => argument.Expression is IdentifierNameSyntax step
                && step.Identifier.Text == called.Identifier.Text && IsTweenStep(argument, stepped, model)))
            return true;
        return value.DescendantNodesAndSelf().OfType<IdentifierNameSyntax>()
            .Where(name => name.Parent is not MemberAccessExpressionSyntax access || access.Expression == name)
            .Where(name => !name.AncestorsAndSelf().TakeWhile(node => node != value.Parent)
                .Any(node => node.Parent is ConditionalExpressionSyntax choice && choice.Condition == node))
            .Any(name => model.GetSymbolInfo(name).Symbol switch
            {
                IParameterSymbol => true,
                ILocalSymbol local => !IsFixedLocal(local, model),
                _ => false,
            });
    }
}
