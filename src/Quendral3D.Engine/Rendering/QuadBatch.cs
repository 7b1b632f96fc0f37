using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>The textured quads of one frame, in screen pixels. Both positions and texture coordinates have y up.</summary>
internal sealed class QuadBatch
{
    private readonly List<(uint Texture, Corners Points, Corners Source, Ink Ink, Rect Clip)> _quads = [];

    public void Add(uint texture, Corners points, Corners source, Ink ink, Rect clip) => _quads.Add((texture, points, source, ink, clip));

    /// <summary>Draws and forgets the quads, with the screen's bottom left at a pixel of the current target.</summary>
    public void Submit(int left, int bottom)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(left, bottom, Screen.Width, Screen.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.Width, 0, Screen.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableScissorTest();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        Rect? scissor = null;
        foreach (var (texture, points, source, ink, clip) in _quads)
        {
            if (clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                Vector2 min = Vector2.Round(clip.Min), size = Vector2.Round(clip.Max) - min;
                Rlgl.Scissor(left + (int)min.X, bottom + (int)min.Y, (int)size.X, (int)size.Y);
                scissor = clip;
            }

            Emit(texture, points, source, ink);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        _quads.Clear();
    }

    private static void Emit(uint texture, Corners points, Corners source, Ink ink)
    {
        var (r, g, b, a) = ink.Tint;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // With premultiplied blending, a colour without alpha covers nothing and so only adds light.
        Rlgl.Color4ub(Color.ToByte(r * a), Color.ToByte(g * a), Color.ToByte(b * a), ink.Additive ? (byte)0 : Color.ToByte(a));
        Vertex(points.A, source.A);
        Vertex(points.B, source.B);
        Vertex(points.C, source.C);
        Vertex(points.D, source.D);
        Rlgl.End();
    }

    private static void Vertex(Vector2 point, Vector2 source)
    {
        Rlgl.TexCoord2f(source.X, 1 - source.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
