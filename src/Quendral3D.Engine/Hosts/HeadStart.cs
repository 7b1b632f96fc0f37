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

    internal static bool IsEnabled { get; set; }

    public static void BuildModels(IEnumerable<string> names) => InBackground(() => ModelLibrary.Preload(names));

    /// <summary>Parses every picture in some folders of the art.</summary>
    public static void ParseArt(params string[] folders) => InBackground(() =>
    {
        foreach (string file in folders.SelectMany(folder => Content.List($"art/{folder}", "*.svg")))
            _ = Sprite.Load(file["art/".Length..^".svg".Length]).NaturalSize;
    });

    /// <summary>Compiles the methods of the engine and of a game.</summary>
    public static void Compile(Assembly game)
    {
        foreach (var assembly in new[] { typeof(HeadStart).Assembly, game })
            InBackground(() => Array.ForEach(assembly.GetTypes(), Compile));
    }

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
