/*
 * Pairs a colour texture with a framebuffer, so that what is drawn after Begin lands in a texture
 * that later drawing can sample. The constructor attaches the texture and, where asked, a depth
 * buffer; Begin binds the framebuffer and numbers the drawing, and ReadPixels copies the result
 * back to the processor. Dispose frees the graphics memory and takes the surface off the shared
 * list.
 */
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>A texture that can be drawn into, with or without a depth buffer.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private const int WrapS = 0x2802, WrapT = 0x2803, Clamp = 0x812F, MagFilter = 0x2800, MinFilter = 0x2801, Linear = 0x2601;

    /// <summary>
    /// One counter serves all surfaces; the first Begin takes 1, so a Drawing of 0 means not yet
    /// begun.
    /// </summary>
    private static long _drawings;

    public Surface(int width, int height, PixelFormat format, bool hasDepth)
    {
        Live.Add(this);
        uint id = Rlgl.LoadTexture(null, width, height, format, 1);
        Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        // Clamped, so that a filtered read at the border does not blend in the opposite edge.
        foreach (var (name, value) in new[] { (WrapS, Clamp), (WrapT, Clamp), (MagFilter, Linear), (MinFilter, Linear) })
            Rlgl.TextureParameters(id, name, value);

        Rlgl.FramebufferAttach(Framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (hasDepth)
        {
            uint depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
    }

    public static List<Surface> Live { get; } = [];

    public uint Framebuffer { get; } = Rlgl.LoadFramebuffer();

    public Texture2D Texture { get; }

    /// <summary>Different after each drawing into the surface, from those of every other surface too.</summary>
    public long Drawing { get; private set; }

    public void Begin()
    {
        Drawing = ++_drawings;
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Texture.Width, Texture.Height);
    }

    /// <summary>The surface's pixels, four bytes each, rows upwards as they were drawn.</summary>
    [Hook]
    public byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromTexture(Texture);
        try
        {
            // Copied, because the image's memory is freed on the way out.
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Live.Remove(this);
        Rlgl.UnloadTexture(Texture.Id);
        // Frees the attached depth renderbuffer as well, whose id is not kept.
        Rlgl.UnloadFramebuffer(Framebuffer);
    }
}
