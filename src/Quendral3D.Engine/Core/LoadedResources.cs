using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>Something that the engine holds in memory, and the bytes of its data.</summary>
public sealed record LoadedResource(object Source, string Name, long Bytes)
{
    /// <summary>The size of a texture, whose pixels take four bytes each.</summary>
    public (int Width, int Height)? Pixels { get; init; }
}

/// <summary>Lists what the engine holds in memory right now.</summary>
public static class LoadedResources
{
    private const int BytesPerPixel = 4;

    /// <summary>Baked pictures and the surfaces that 3D scenes are drawn into. There are none without a display.</summary>
    public static IEnumerable<LoadedResource> Textures =>
    [
        .. Display.Current?.BakedTextures.Select(baked => Texture(baked.Source, baked.Width, baked.Height)) ?? [],
        .. Surface.Live.Select(surface => Texture(surface, surface.Texture.Width, surface.Texture.Height)),
    ];

    public static IEnumerable<LoadedResource> Sounds =>
        AudioClip.Synthesised.Select(clip => new LoadedResource(clip, clip.Name, BytesOf(clip.Samples)));

    public static IEnumerable<LoadedResource> Animations => Scenes.FindAll<Animator>().SelectMany(animator => animator.Clips)
        .Select(clip => new LoadedResource(clip, clip.Name, clip.Tracks.Sum(track => BytesOf(track.Curve.Keys))));

    public static IEnumerable<LoadedResource> Meshes => ModelLibrary.Built.Select(model => new LoadedResource(model, model.Name,
        BytesOf(model.Mesh.Positions) + BytesOf(model.Mesh.Normals) + BytesOf(model.Mesh.Colors) + BytesOf(model.Mesh.Indices)));

    /// <summary>The particle emitters of the scene, active or not, each named by its path.</summary>
    public static IEnumerable<LoadedResource> Effects =>
        Scenes.FindAll<Particles>().Select(particles => new LoadedResource(particles, $"{particles}", particles.ReservedBytes));

    private static long BytesOf<T>(T[] items) => (long)items.Length * Unsafe.SizeOf<T>();

    private static LoadedResource Texture(object source, int width, int height)
    {
        string name = source switch
        {
            TextLayout text => $"Text \"{text.Request.Text.ReplaceLineEndings(" ")}\"",
            ShapeStyle => "Shape",
            Surface => "Render surface",
            _ => $"{source}",
        };
        return new LoadedResource(source, name, (long)BytesPerPixel * width * height) { Pixels = (width, height) };
    }
}
