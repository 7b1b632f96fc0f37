using System.Collections.Concurrent;

namespace Quendral3D.Engine;

/// <summary>A sound from content/sounds, synthesised the first time its samples are needed.</summary>
public sealed class AudioClip
{
    private const string Folder = "sounds";
    private const string Extension = ".sound";
    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    private readonly Lazy<float[]> _samples;

    private AudioClip(string name)
    {
        var recipe = SoundRecipe.Parse(name, Content.ReadText($"{Folder}/{name}{Extension}"));
        Name = name;
        Length = (float)recipe.Length;
        SampleCount = recipe.SampleCount;
        _samples = new Lazy<float[]>(() => Synthesiser.Render(recipe));
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    internal static IEnumerable<AudioClip> Synthesised => Loaded.Values.Where(clip => clip._samples.IsValueCreated);

    internal int SampleCount { get; }

    internal float[] Samples => _samples.Value;

    /// <summary>The clip of the recipe with this file name; every call gives the same object.</summary>
    public static AudioClip Load(string name) => Loaded.GetOrAdd(name, static key => new AudioClip(key));

    internal static IEnumerable<AudioClip> LoadAll() =>
        Content.List(Folder, "*" + Extension).Select(path => Load(Path.GetFileNameWithoutExtension(path)));

    /// <summary>Each sound's file, with a reader that throws on one that is no recipe.</summary>
    public static IEnumerable<(string File, Action<string> Read)> ShippedFiles =>
        Content.List(Folder, "*" + Extension).Select(path =>
            (path, (Action<string>)(text => SoundRecipe.Parse(Path.GetFileNameWithoutExtension(path), text))));

    public override string ToString() => Name;
}
