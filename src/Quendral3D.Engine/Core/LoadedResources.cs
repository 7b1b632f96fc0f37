using System.Runtime.CompilerServices;
using Quendral3D.Engine.Models;
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>Lists what the engine holds in memory right now.</summary>
public static class LoadedResources
{

    /// <summary>Baked pictures and the surfaces that 3D scenes are drawn into. There are none without a display.</summary>
    public static IEnumerable<LoadedResource> Textures =>
    [
        .. Display.Current?.BakedTextures.Select(baked => Texture(baked.Source, baked.Texture)) ?? [],
        .. Surface.Live.Select(surface => Texture(surface, surface.Texture)),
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

    private static LoadedResource Texture(object source, Texture2D texture)
    {
        string name = source switch
        {
            TextLayout text => $"Text \"{text.Request.Text.ReplaceLineEndings(" ")}\"",
            ShapeStyle => "Shape",
            Surface => "Render surface",
            _ => $"{source}",
        };
        var (format, bytesPerPixel) = Describe(texture.Format);
        return new LoadedResource(source, name, (long)bytesPerPixel * texture.Width * texture.Height)
        {
            Pixels = (texture.Width, texture.Height),
            Format = format,
            MipCount = texture.Mipmaps,
        };
    }

    /// <summary>The name of a pixel format as texture tools write it, and the bytes of one pixel.</summary>
    private static (string Name, int Bytes) Describe(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedR8G8B8A8 => ("RGBA32", 4),
        PixelFormat.UncompressedR8G8B8 => ("RGB24", 3),
        PixelFormat.UncompressedGrayscale => ("Alpha8", 1),
        PixelFormat.UncompressedR32G32B32A32 => ("RGBAFloat", 16),
        _ => ($"{format}", 4),
    };
}
