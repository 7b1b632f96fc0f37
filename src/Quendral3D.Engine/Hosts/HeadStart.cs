using System.Reflection;
using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>
/// Uses idle cores to do early what would otherwise stall the frame that first needs it. Only a window has frames that can stall,
/// so on the headless host this does nothing.
/// </summary>
public static class HeadStart
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Few enough to leave cores for the pictures that are painted meanwhile.</summary>
    private const int CompilingCores = 4;

    /// <summary>
    /// A picture with the kinds of element the art is made of. The first picture parsed pays for compiling the whole parser, about a
    /// quarter of a second on a slow machine, so this one is parsed while the window opens, before the first frame needs any.
    /// </summary>
    private const string SampleArt = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16" stroke-linecap="round" stroke-linejoin="round">
          <defs>
            <path id="p" d="M2 2Q8 0 14 2L14 14Z"/>
            <clipPath id="c"><use href="#p" transform="translate(-1 -1)"/></clipPath>
            <linearGradient id="l" x1=".3" y1="0" x2=".6" y2="1">
              <stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/>
            </linearGradient>
            <radialGradient id="r" cx=".5" cy=".4" r=".6">
              <stop offset="0" stop-color="#fff" stop-opacity=".8"/><stop offset="1" stop-color="#00f"/>
            </radialGradient>
          </defs>
          <g clip-path="url(#c)" opacity=".9">
            <use href="#p" fill="url(#l)" stroke="#123" stroke-width="1.5"/><ellipse cx="8" cy="8" rx="4" ry="3" fill="url(#r)"/>
          </g>
          <circle cx="4" cy="12" r="2" fill="#f80"/><rect x="9" y="10" width="4" height="3" rx="1" fill="#0f8"/>
          <polygon points="1,1 3,1 2,3"/>
        </svg>
        """;

    internal static bool IsEnabled { get; set; }

    /// <summary>Compiles the parser of the art, on another core, so that the first picture of the game is not held up by it.</summary>
    internal static void ParseSampleArt() => InBackground(() => _ = new SvgSprite("sample", () => SampleArt).NaturalSize);

    public static void BuildModels(IEnumerable<string> names) => InBackground(() => ModelLibrary.Preload(names));

    /// <summary>Parses every picture in some folders of the art.</summary>
    public static void ParseArt(params string[] folders) => InBackground(() =>
    {
        foreach (string file in folders.SelectMany(folder => Content.List($"art/{folder}", "*.svg")))
            _ = Sprite.Load(file["art/".Length..^".svg".Length]).NaturalSize;
    });

    /// <summary>
    /// Compiles the methods of the engine and of the given assemblies, a share of the types on each of a few cores, so that the
    /// code of the game's start is compiled before the game starts.
    /// </summary>
    public static void Compile(params Assembly[] assemblies) => InBackground(() =>
    {
        Type[] types = [.. assemblies.Prepend(typeof(HeadStart).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())];
        for (int share = 0; share < CompilingCores; share++)
        {
            int first = share;
            InBackground(() =>
            {
                for (int i = first; i < types.Length; i += CompilingCores)
                    Compile(types[i]);
            });
        }
    });

    private static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.ContainsGenericParameters && !type.ContainsGenericParameters && method.GetMethodBody() is not null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    /// <summary>Does early some other work whose first time is slow, such as reading the first record of a kind.</summary>
    public static void Run(Action work) => InBackground(work);

    /// <summary>A failure here is not lost: the same work fails again, and is reported, where it is really needed.</summary>
    private static void InBackground(Action work)
    {
        if (IsEnabled)
            Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
    }
}
