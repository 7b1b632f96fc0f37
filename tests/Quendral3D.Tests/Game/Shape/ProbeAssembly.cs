using System.Reflection;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Emit;

namespace Quendral3D.Tests;

/// <summary>
/// A small assembly compiled from snippets into a scratch folder, with its symbols, for showing that a shape check fails on a
/// planted fault. Each snippet's file sits where its project's would, so the game's <c>Puzzle/Board.cs</c> lies in the game's
/// Puzzle folder. Probes named apart can reference each other and load side by side.
/// </summary>
public sealed class ProbeAssembly : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("probe-").FullName;
    private AssemblyLoadContext? _context;

    public ProbeAssembly(IReadOnlyDictionary<string, string> files, params Assembly[] references)
        : this("Probe", "Quendral3D.Game", files, references.Select(assembly => assembly.Location))
    {
    }

    /// <summary>A probe of the project <paramref name="project"/>, built on assemblies and other probes by their files.</summary>
    public ProbeAssembly(string name, string project, IReadOnlyDictionary<string, string> files, IEnumerable<string> references)
    {
        var trees = files.Select(file =>
        {
            string path = Path.Combine(_folder, "src", project, file.Key);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.Value);
            return CSharpSyntaxTree.ParseText(file.Value, path: path, encoding: System.Text.Encoding.UTF8);
        });
        var compilation = CSharpCompilation.Create(name, trees, References(references),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, optimizationLevel: OptimizationLevel.Release,
                nullableContextOptions: NullableContextOptions.Enable));
        Location = Path.Combine(_folder, name + ".dll");
        using (var assembly = File.Create(Location))
        using (var symbols = File.Create(Path.ChangeExtension(Location, ".pdb")))
        {
            var result = compilation.Emit(assembly, symbols, options: new EmitOptions(debugInformationFormat: DebugInformationFormat.PortablePdb));
            Assert.True(result.Success, string.Join('\n', result.Diagnostics.Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)));
        }
    }

    /// <summary>The compiled assembly's file; its symbols lie beside it.</summary>
    public string Location { get; }

    /// <summary>
    /// The probe loaded for reflection, in a context of its own that goes with the probe, after the probes it is built on, which
    /// are loaded into the same context.
    /// </summary>
    public Assembly Load(params ProbeAssembly[] builtOn)
    {
        _context ??= new AssemblyLoadContext("probe", isCollectible: true);
        foreach (var probe in builtOn.Append(this))
            if (!_context.Assemblies.Any(assembly => assembly.Location == probe.Location))
                _context.LoadFromAssemblyPath(probe.Location);
        return _context.Assemblies.Single(assembly => assembly.Location == Location);
    }

    public void Dispose()
    {
        _context?.Unload();
        Directory.Delete(_folder, recursive: true);
    }

    private static IEnumerable<MetadataReference> References(IEnumerable<string> extra) =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Where(path => Path.GetFileName(path).StartsWith("System.", StringComparison.Ordinal)
            || Path.GetFileName(path) is "mscorlib.dll" or "netstandard.dll")
        .Concat(extra)
        .Distinct()
        .Select(path => MetadataReference.CreateFromFile(path));
}
