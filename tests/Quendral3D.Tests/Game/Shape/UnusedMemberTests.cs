using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Quendral3D.Legacy;

namespace Quendral3D.Tests;

/// <summary>
/// Every public type, method, event, property and field of the game has a use, or carries a mark that says why it stays.
/// </summary>
/// <remarks>
/// A use is what <see cref="MemberUses"/> reads in the compiled game, its arcade project, the backend, the engine, the platform,
/// the protocol or the desktop host, whose start runs both the game and the backend, a field or property that System.Text.Json reads or fills for them, or a constant that
/// their sources name. A property whose setter does more than store the value is used where it is set. The members of the arcade
/// project, the backend, the engine, the platform and the protocol are held to the same rule.
/// A use only from the tests or the workbench does not count: such a member is a hook and says so with
/// <see cref="Quendral3D.Protocol.HookAttribute"/> (the engine has its own).
/// A member that nothing calls but whose name the game keeps for other code carries <see cref="Quendral3D.Protocol.NamedAttribute"/>.
/// </remarks>
public sealed class UnusedMemberTests
{
    private static readonly Assembly Game = typeof(GameContext).Assembly;

    private static readonly Assembly Arcade = typeof(BlockPrefabController).Assembly;

    private static readonly Assembly Backend = typeof(Quendral3D.Backend.BackendServer).Assembly;

    private static readonly Assembly Engine = typeof(Quendral3D.Engine.Tween).Assembly;

    private static readonly Assembly Platform = typeof(Quendral3D.Platform.PlatformServices).Assembly;

    private static readonly Assembly Protocol = typeof(Json).Assembly;

    private static readonly Assembly[] Runners = [Game, Arcade, Backend, Engine, Platform, Protocol, typeof(Quendral3D.Desktop.GameLauncher).Assembly];

    private static readonly Assembly[] Drivers = [typeof(GameDriver).Assembly, typeof(UnusedMemberTests).Assembly];

    private static readonly string[] RunnerSources = ["src/Quendral3D.Game", "src/Quendral3D.Legacy", "src/Quendral3D.Backend", "src/Quendral3D.Engine",
        "src/Quendral3D.Platform", "src/Quendral3D.Protocol", "src/Quendral3D.Desktop"];

    private static readonly string[] DriverSources = ["tools", "tests"];

    [Theory]
    [InlineData("game")]
    [InlineData("arcade")]
    [InlineData("backend")]
    [InlineData("engine")]
    [InlineData("platform")]
    [InlineData("protocol")]
    public void EveryPublicMemberIsUsedOrMarked(string project)
    {
        var assembly = project switch
        {
            "game" => Game,
            "arcade" => Arcade,
            "backend" => Backend,
            "engine" => Engine,
            "platform" => Platform,
            _ => Protocol,
        };
        var found = Check(assembly, Runners, [Runners[^1].EntryPoint!], RunnerSources.SelectMany(Sources.Under), Drivers, DriverSources.SelectMany(Sources.Under));

        Assert.True(found.Unmarked.Count + found.StaleMarks.Count + found.IdleHooks.Count == 0,
            $"{found.Unmarked.Count} members are not reached from the game's start and have no mark:\n" + string.Join('\n', found.Unmarked)
            + "\nThe game uses these marked members, so their mark can go:\n" + string.Join('\n', found.StaleMarks)
            + "\nThese hooks have no caller in the tests or the workbench:\n" + string.Join('\n', found.IdleHooks));
    }

    [Fact]
    public void TheCheckFindsWhatTheGameCannotComeTo()
    {
        var files = new Dictionary<string, string>
        {
            ["Puzzle/Board.cs"] = """
                namespace Quendral3D.Game.Puzzle;
                public class Board : System.IComparable<Board>
                {
                    private string _label = "";
                    public const int Unnamed = 2;
                    internal const int Step = 1;
                    public int UsedField;
                    public int UnusedField;
                    public int Tally;
                    public int Misses { get; set; }
                    public int Used { get; set; }
                    public int Unread { get; set; }
                    public string Label { get => _label; set => _label = value.Trim(); }
                    public void Play()
                    {
                        Unread = 1; UsedField += Step; Tally++; Misses += UsedField; var kept = Used; Used = 0; Label = "board";
                        System.Console.WriteLine(kept + UsedField); Tick();
                    }
                    protected virtual void Tick() { }
                    public int CompareTo(Board? other) => 0;
                    public override string ToString() => Spell();
                    internal string Spell() => "board";
                    internal int Hidden() => 1;
                }
                public sealed class BigBoard : Board { protected override void Tick() => Ripple(); internal void Ripple() { } }
                public sealed class Saved { public int kept; public int Score { get; set; } }
                public sealed class Forgotten { public const int Own = 1; private int Twice() => Own * 2; }
                internal sealed class Lonely;
                internal struct HeapState { public long Kept; }
                internal struct Reading { public long Read; public long Unread; }
                internal static class Native
                {
                    [System.Runtime.InteropServices.DllImport("libc")]
                    public static extern HeapState mallinfo2();
                    public static long Take(Reading reading) => mallinfo2().GetHashCode() + reading.Read;
                }
                internal static class Echo
                {
                    public static void Call() => Answer(null);
                    public static void Answer(Lonely? lonely) => Call();
                }
                public static class Game
                {
                    public static void Run()
                    {
                        new Board().Play();
                        new BigBoard().Play();
                        System.Console.WriteLine(Quendral3D.Protocol.Json.Write(new Saved()) + Tuning.Top + Native.Take(default));
                    }
                }
                """,
            ["Puzzle/Tuning.cs"] = "namespace Quendral3D.Game.Puzzle;\npublic static class Tuning { public const int Top = 3; }",
        };
        using var probe = new ProbeAssembly(files, typeof(Json).Assembly);
        var assembly = probe.Load();
        var trees = files.Select(file => Sources.ParseText(file.Value, file.Key)).ToList();

        var found = Check(assembly, [assembly], [assembly.GetType("Quendral3D.Game.Puzzle.Game")!.GetMethod("Run")!], trees, [], []);

        // Two dead methods that call each other, and the internal type only they name, are found as well as the members that
        // nothing names at all. The fields of what a native function returns are its layout; those of another structure are not.
        // A constant that nothing names, or only a type nothing comes to, is found too, and so is a field or property that is only
        // ever added to.
        Assert.Equal(["Puzzle.Board.Hidden()", "Puzzle.Board.Misses (property)", "Puzzle.Board.Tally (field)", "Puzzle.Board.Unnamed (constant)",
            "Puzzle.Board.Unread (property)", "Puzzle.Board.UnusedField (field)",
            "Puzzle.Echo (type)", "Puzzle.Echo.Answer(Lonely)", "Puzzle.Echo.Call()", "Puzzle.Forgotten (type)", "Puzzle.Forgotten.Own (constant)",
            "Puzzle.Lonely (type)", "Puzzle.Reading.Unread (field)"],
            found.Unmarked);
    }

    [Fact]
    public void TheCheckFollowsTheStartIntoTheBackendAndFindsWhatItCannotComeTo()
    {
        var backendFiles = new Dictionary<string, string>
        {
            ["Hosting/Server.cs"] = """
                using Quendral3D.Protocol;
                namespace Quendral3D.Backend.Hosting;
                public sealed class Server
                {
                    [Named]
                    public void Start() => Serve();
                    public int Served { get; set; }
                    public string Greeting() => Text.Hello;
                    [Hook]
                    public void Stop() { }
                    public void Forgotten() => Serve();
                    private void Serve() => Served = 1;
                }
                """,
            ["Hosting/Text.cs"] = "namespace Quendral3D.Backend.Hosting;\npublic static class Text { public const string Hello = \"hello\"; }",
        };
        var hostFiles = new Dictionary<string, string>
        {
            ["Program.cs"] = """
                namespace Quendral3D.Desktop;
                public static class Program
                {
                    public static void Main()
                    {
                        var server = new Quendral3D.Backend.Hosting.Server();
                        server.Start();
                        System.Console.WriteLine(server.Greeting());
                    }
                }
                """,
        };
        using var backendProbe = new ProbeAssembly("Quendral3D.Backend", "Quendral3D.Backend", backendFiles, [typeof(Json).Assembly.Location]);
        using var hostProbe = new ProbeAssembly("Quendral3D.Desktop", "Quendral3D.Desktop", hostFiles, [typeof(Json).Assembly.Location, backendProbe.Location]);
        var host = hostProbe.Load(backendProbe);
        var backend = System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(host)!.Assemblies.Single(assembly => assembly != host);
        var trees = backendFiles.Concat(hostFiles).Select(file => Sources.ParseText(file.Value, file.Key)).ToList();

        var found = Check(backend, [backend, host], [host.GetType("Quendral3D.Desktop.Program")!.GetMethod("Main")!], trees, [], []);

        // The start reaches the backend only through the host, and only what it calls there is used.
        Assert.Equal(["Quendral3D.Backend.Hosting.Server.Forgotten()", "Quendral3D.Backend.Hosting.Server.Served (property)"], found.Unmarked);
        Assert.Equal(["Quendral3D.Backend.Hosting.Server.Start()"], found.StaleMarks);
        Assert.Equal(["Quendral3D.Backend.Hosting.Server.Stop()"], found.IdleHooks);
    }

    /// <summary>
    /// The candidates of an assembly that the game cannot come to and have no mark, that are marked but reached, or that are hooks
    /// nothing drives.
    /// </summary>
    /// <remarks>
    /// The walk starts from <paramref name="starts"/>, the fields and properties that JSON reads or fills, and the types whose
    /// constants the sources name; what it reaches is used. It then goes on from the marked members, and from the constructors of
    /// the marked types, as what they call stays with them.
    /// </remarks>
    private static (List<string> Unmarked, List<string> StaleMarks, List<string> IdleHooks) Check(Assembly assembly, Assembly[] runners,
        IEnumerable<MemberInfo> starts, IEnumerable<SyntaxTree> runnerSources, Assembly[] drivers, IEnumerable<SyntaxTree> driverSources)
    {
        var module = assembly.ManifestModule;
        var candidates = MemberUses.Candidates(assembly);
        var namedConstants = NamedConstants(assembly, runnerSources);
        var constantOwners = runners.SelectMany(runner => NamedConstants(runner, runnerSources).Where(constant => constant.Value.Outside)
            .Select(constant => (MemberInfo)runner.ManifestModule.ResolveField(constant.Key)!.DeclaringType!));
        var reach = new MemberReach(runners).From(starts.Concat(JsonReads.Members(runners)).Concat(constantOwners));
        var reached = reach.Snapshot();
        bool Used(int token) => reached.Contains((module, token));
        var marked = runners.SelectMany(runner => MemberUses.Candidates(runner).Values).Where(member => Carries(member, "Named") || Carries(member, "Hook"));
        // A marked type stays to be made, so its constructors stay with it.
        reach.From(marked.SelectMany(member => member is Type type ? [type, .. type.GetConstructors(MemberUses.Declared)] : new[] { member }));
        var driven = MemberUses.Uses(module, drivers);
        foreach (var (token, use) in NamedConstants(assembly, driverSources))
            driven.TryAdd(token, [use.File]);

        List<string> unmarked = [], staleMarks = [], idleHooks = [];
        foreach (var (token, member) in candidates.OrderBy(pair => Describe(pair.Value), StringComparer.Ordinal))
        {
            bool used = Used(token), kept = reach.Has(module, token);
            // A constant leaves no trace in the code that reads it; one that only its own type names is used where that type is.
            if (member is FieldInfo { IsLiteral: true } constant)
            {
                bool outside = namedConstants.TryGetValue(token, out var use) && use.Outside;
                int owner = constant.DeclaringType!.MetadataToken;
                used = outside || namedConstants.ContainsKey(token) && Used(owner);
                kept = outside || namedConstants.ContainsKey(token) && reach.Has(module, owner);
            }
            // A property whose setter does more than store the value is used where it is set: setting it is what it is for.
            if (member is PropertyInfo { SetMethod: { } set } property && !IsAutomatic(property))
            {
                used |= Used(set.MetadataToken);
                kept |= reach.Has(module, set.MetadataToken);
                if (driven.ContainsKey(set.MetadataToken))
                    driven.TryAdd(token, []);
            }
            bool named = Carries(member, "Named"), hook = Carries(member, "Hook");
            if (used)
            {
                if (named || hook)
                    staleMarks.Add(Describe(member));
            }
            else if (hook && !driven.ContainsKey(token))
                idleHooks.Add(Describe(member));
            else if (!named && !hook && !kept)
                unmarked.Add(driven.ContainsKey(token) ? $"{Describe(member)} (only from {string.Join(", ", driven[token].Take(2))})" : Describe(member));
        }
        return (unmarked, staleMarks, idleHooks);
    }

    /// <summary>
    /// The constants of <paramref name="assembly"/> that code names, by token, with whether code outside the type that holds the
    /// constant names it and a file that names it: the compiler copies a constant's value into the code that reads it, so only the
    /// sources show the use.
    /// </summary>
    /// <remarks>
    /// A constant is named by its type's name and its own, or by its own name alone in a file that declares its type, a type around
    /// it, a type built on it, or a static using of its type. A type is matched by the last part of its name, so an alias or a type
    /// of the same name elsewhere can pass for it; the check then errs towards a use.
    /// </remarks>
    private static Dictionary<int, (bool Outside, string File)> NamedConstants(Assembly assembly, IEnumerable<SyntaxTree> sources)
    {
        var types = assembly.GetTypes();
        var constants = types.Where(type => !type.IsEnum && !MemberUses.IsGenerated(type))
            .SelectMany(type => type.GetFields(MemberUses.Declared)).Where(field => field.IsLiteral)
            .ToLookup(field => field.Name, StringComparer.Ordinal);
        Dictionary<Type, HashSet<string>> within = [];
        HashSet<string> Within(Type owner) => within.TryGetValue(owner, out var names) ? names : within[owner] =
            [.. Enclosing(owner).Concat(types.Where(type => Bases(type).Contains(owner))).Select(SimpleName)];

        Dictionary<int, (bool Outside, string File)> named = [];
        foreach (var tree in sources)
        {
            var root = tree.GetRoot();
            var declared = root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>().Select(type => type.Identifier.Text).ToHashSet(StringComparer.Ordinal);
            var statics = root.DescendantNodes().OfType<UsingDirectiveSyntax>().Where(directive => directive.StaticKeyword.Text == "static")
                .Select(directive => LastName(directive.NamespaceOrType)).ToHashSet(StringComparer.Ordinal);
            foreach (var name in root.DescendantNodes().OfType<IdentifierNameSyntax>())
            {
                if (name.Parent is QualifiedNameSyntax qualified && qualified.Left == name)
                    continue;
                foreach (var constant in constants[name.Identifier.Text])
                {
                    var owner = constant.DeclaringType!;
                    bool inside;
                    if (name.Parent is MemberAccessExpressionSyntax access && access.Name == name)
                    {
                        if (LastName(access.Expression) != SimpleName(owner))
                            continue;
                        inside = declared.Contains(SimpleName(owner));
                    }
                    else if (name.Parent is MemberAccessExpressionSyntax)
                        continue;
                    else if (statics.Contains(SimpleName(owner)))
                        inside = false;
                    else if (Within(owner).Overlaps(declared))
                        inside = true;
                    else
                        continue;
                    if (!named.TryGetValue(constant.MetadataToken, out var before) || !before.Outside && !inside)
                        named[constant.MetadataToken] = (!inside, Path.GetFileName(tree.FilePath));
                }
            }
        }
        return named;
    }

    private static string SimpleName(Type type) => type.Name.Split('`')[0];

    private static IEnumerable<Type> Enclosing(Type type)
    {
        for (Type? outer = type; outer is not null; outer = outer.DeclaringType)
            yield return outer;
    }

    private static IEnumerable<Type> Bases(Type type)
    {
        for (Type? below = type.BaseType; below is not null; below = below.BaseType)
            yield return below.IsConstructedGenericType ? below.GetGenericTypeDefinition() : below;
    }

    private static string? LastName(SyntaxNode? name) => name switch
    {
        SimpleNameSyntax simple => simple.Identifier.Text,
        QualifiedNameSyntax qualified => qualified.Right.Identifier.Text,
        AliasQualifiedNameSyntax alias => alias.Name.Identifier.Text,
        MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
        _ => null,
    };

    /// <summary>
    /// Whether a member carries a mark of the project's: the protocol's, which the game, the platform and the backend see, or the
    /// engine's own, as the engine builds on nothing else.
    /// </summary>
    private static bool Carries(MemberInfo member, string mark) => member.CustomAttributes.Any(attribute =>
        attribute.AttributeType.Name == mark + "Attribute" && attribute.AttributeType.Namespace is "Quendral3D.Protocol" or "Quendral3D.Engine");

    private static bool IsAutomatic(PropertyInfo property) =>
        property.SetMethod?.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) == true;

    private static string Describe(MemberInfo member) => member is Type type
        ? $"{Short(type)} (type)"
        : $"{Short(member.DeclaringType)}.{member.Name}" + member switch
        {
            EventInfo => " (event)",
            PropertyInfo => " (property)",
            FieldInfo { IsLiteral: true } => " (constant)",
            FieldInfo => " (field)",
            MethodInfo method => $"({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})",
            _ => "",
        };

    private static string? Short(Type? type) => type?.FullName?.Replace("Quendral3D.Game.", "", StringComparison.Ordinal);
}
