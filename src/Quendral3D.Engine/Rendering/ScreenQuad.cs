using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// One textured quad in screen pixels. <paramref name="Content"/> tells apart the drawings that a render target held, so that a
/// quad showing a redrawn scene differs from the same quad a frame before; <paramref name="Frame"/> tells where such a quad differs.
/// </summary>
internal readonly record struct ScreenQuad(
    uint Texture, long Content, Corners Points, Corners Source, Ink Ink, PixelBox Clip, PictureFrame? Frame = null)
{
    /// <summary>The pixels that the quad can touch.</summary>
    public PixelBox Reach => PixelBox.Around(Points.Bounds()).Intersect(Clip);

    /// <summary>
    /// The pixels that differ from those the quad showed before, where it shows the same picture, drawn again in the same place and
    /// known to differ only in parts; false when all it reaches may differ.
    /// </summary>
    public bool TryFindChanges(in ScreenQuad before, ChangedAreas changed)
    {
        if (Frame is not { Changes: { } changes } frame || changes.Since != before.Content || before.Frame?.Corners != frame.Corners
            || (Texture, Ink, Clip) != (before.Texture, before.Ink, before.Clip))
            return false;

        var (corner, across, up) = (frame.Corners.A, frame.Corners.B - frame.Corners.A, frame.Corners.D - frame.Corners.A);
        foreach (var part in changes.Parts)
        {
            var corners = new Corners(Place(part.Min), Place(new Vector2(part.Max.X, part.Min.Y)), Place(part.Max),
                Place(new Vector2(part.Min.X, part.Max.Y)));
            changed.Add(PixelBox.Around(corners.Bounds()).Intersect(Clip));
        }

        return true;

        Vector2 Place(Vector2 fraction) => corner + fraction.X * across + fraction.Y * up;
    }
}
