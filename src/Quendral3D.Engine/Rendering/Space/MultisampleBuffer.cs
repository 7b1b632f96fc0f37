using System.Runtime.InteropServices;
using Raylib_cs;
using static Quendral3D.Engine.GlFunctions;

namespace Quendral3D.Engine;

/// <summary>
/// An off-screen buffer with four samples a pixel, for a surface or a rectangle of one. Raylib has none, so this asks the driver for
/// the few calls it takes.
/// </summary>
internal sealed unsafe class MultisampleBuffer : IDisposable
{
    private const int Samples = 4;
    private const uint ColorBit = 0x4000, Nearest = 0x2600, RendererName = 0x1F01;
    private const uint Renderbuffer = 0x8D41, Rgba8 = 0x8058, Depth24 = 0x81A6, ReadTarget = 0x8CA8, DrawTarget = 0x8CA9;

    private static readonly nint Generate = Find("glGenRenderbuffers"), Delete = Find("glDeleteRenderbuffers");
    private static readonly nint Bind = Find("glBindRenderbuffer"), Allocate = Find("glRenderbufferStorageMultisample");
    private static readonly nint Blit = Find("glBlitFramebuffer");

    private readonly uint _framebuffer = Rlgl.LoadFramebuffer();
    private readonly uint _color;

    private MultisampleBuffer(int left, int bottom, int width, int height)
    {
        (Left, Bottom, Width, Height) = (left, bottom, width, height);
        _color = Attach(Rgba8, FramebufferAttachType.ColorChannel0, width, height);
        Attach(Depth24, FramebufferAttachType.Depth, width, height);
    }

    /// <summary>True when the driver draws on the processor, where multisampling a moving scene is far too slow.</summary>
    public static bool IsEmulated { get; } = Find("glGetString") is not 0 and var getString
        && Marshal.PtrToStringAnsi(((delegate* unmanaged<uint, nint>)getString)(RendererName))?.Contains("llvmpipe") == true;

    /// <summary>The surface's pixel that the buffer's first one stands for, from the bottom left.</summary>
    public int Left { get; }

    /// <inheritdoc cref="Left"/>
    public int Bottom { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null where the driver cannot multisample.</summary>
    public static MultisampleBuffer? TryCreate(int width, int height) => TryCreate(new Rect(0, 0, width, height));

    /// <summary>
    /// Samples for the given pixels of a surface alone, whole pixels counted from its bottom left, at least one: a drawing that covers a small part
    /// of a large surface takes as little memory. Null where the driver cannot multisample.
    /// </summary>
    public static MultisampleBuffer? TryCreate(Rect pixels)
    {
        if (Generate == 0 || Delete == 0 || Bind == 0 || Allocate == 0 || Blit == 0)
            return null;

        var size = Vector2.Max(pixels.Size, Vector2.One);
        var buffer = new MultisampleBuffer((int)pixels.Min.X, (int)pixels.Min.Y, (int)size.X, (int)size.Y);
        if (Rlgl.FramebufferComplete(buffer._framebuffer))
            return buffer;

        buffer.Dispose();
        return null;
    }

    /// <summary>
    /// Draws into the buffer as into the surface: the surface's projection falls on the buffer's pixels where it would on the
    /// surface's own. Scissor rectangles are then the buffer's, from its bottom left.
    /// </summary>
    public void Begin(Surface surface)
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(-Left, -Bottom, surface.Texture.Width, surface.Texture.Height);
    }

    /// <summary>Averages the samples into the surface's pixels that the buffer stands for, within the scissor rectangle if one is set.</summary>
    public void Resolve(Surface into)
    {
        Rlgl.BindFramebuffer(ReadTarget, _framebuffer);
        Rlgl.BindFramebuffer(DrawTarget, into.Framebuffer);
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Blit;
        blit(0, 0, Width, Height, Left, Bottom, Left + Width, Bottom + Height, ColorBit, Nearest);
    }

    public void Dispose()
    {
        uint color = _color;
        ((delegate* unmanaged<int, uint*, void>)Delete)(1, &color);
        // Raylib deletes the depth buffer together with the framebuffer.
        Rlgl.UnloadFramebuffer(_framebuffer);
    }

    private uint Attach(uint format, FramebufferAttachType place, int width, int height)
    {
        uint buffer;
        ((delegate* unmanaged<int, uint*, void>)Generate)(1, &buffer);
        ((delegate* unmanaged<uint, uint, void>)Bind)(Renderbuffer, buffer);
        ((delegate* unmanaged<uint, int, uint, int, int, void>)Allocate)(Renderbuffer, Samples, format, width, height);
        Rlgl.FramebufferAttach(_framebuffer, buffer, place, FramebufferAttachTextureType.Renderbuffer, 0);
        return buffer;
    }
}
