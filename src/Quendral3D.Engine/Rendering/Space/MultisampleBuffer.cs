using System.Runtime.InteropServices;
using Raylib_cs;
using static Quendral3D.Engine.GlFunctions;

namespace Quendral3D.Engine;

/// <summary>An off-screen buffer with four samples a pixel. Raylib has none, so this asks the driver for the few calls it takes.</summary>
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

    private MultisampleBuffer(int width, int height)
    {
        _color = Attach(Rgba8, FramebufferAttachType.ColorChannel0, width, height);
        Attach(Depth24, FramebufferAttachType.Depth, width, height);
    }

    /// <summary>True when the driver draws on the processor, where multisampling a moving scene is far too slow.</summary>
    public static bool IsEmulated { get; } = Find("glGetString") is not 0 and var getString
        && Marshal.PtrToStringAnsi(((delegate* unmanaged<uint, nint>)getString)(RendererName))?.Contains("llvmpipe") == true;

    /// <summary>Null where the driver cannot multisample.</summary>
    public static MultisampleBuffer? TryCreate(int width, int height)
    {
        if (Generate == 0 || Delete == 0 || Bind == 0 || Allocate == 0 || Blit == 0)
            return null;

        var buffer = new MultisampleBuffer(width, height);
        if (Rlgl.FramebufferComplete(buffer._framebuffer))
            return buffer;

        buffer.Dispose();
        return null;
    }

    public void Begin() => Rlgl.EnableFramebuffer(_framebuffer);

    /// <summary>Averages the samples into a surface of the same size, within the scissor rectangle if one is set.</summary>
    public void Resolve(Surface into)
    {
        var (width, height) = (into.Texture.Width, into.Texture.Height);
        Rlgl.BindFramebuffer(ReadTarget, _framebuffer);
        Rlgl.BindFramebuffer(DrawTarget, into.Framebuffer);
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Blit;
        blit(0, 0, width, height, 0, 0, width, height, ColorBit, Nearest);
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
