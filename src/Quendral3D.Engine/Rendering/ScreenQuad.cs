using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// One textured quad in screen pixels. <paramref name="Content"/> tells apart the drawings that a render target held, so that a
/// quad showing a redrawn scene differs from the same quad a frame before.
/// </summary>
internal readonly record struct ScreenQuad(uint Texture, long Content, Corners Points, Corners Source, Ink Ink, PixelBox Clip)
{
    /// <summary>The pixels that the quad can touch.</summary>
    public PixelBox Reach => PixelBox.Around(Points.Bounds()).Intersect(Clip);
}
