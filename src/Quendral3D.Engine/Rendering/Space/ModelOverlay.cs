namespace Quendral3D.Engine;

/// <summary>
/// The models of a flat view that move in this frame, taken out of its picture to be drawn straight onto the screen, each pixel of
/// the view's picture on one of the screen's, so that they come out as they would in the picture.
/// </summary>
internal sealed class ModelOverlay
{
    /// <summary>The models as the screen last took them, and where, for a frame that is not drawn and shows the last one again.</summary>
    private readonly DrawList _shown = new();
    private PixelBox _shownViewport;

    public DrawList List { get; } = new();

    /// <summary>Where the view's whole picture lies on the screen, in pixels, as large as the picture.</summary>
    public PixelBox Viewport { get; set; }

    /// <summary>Tells apart each frame's drawing of the models, which moved since the last.</summary>
    public long Drawing { get; set; }

    /// <summary>Takes the models as those that the screen shows, over its picture, until it next takes some.</summary>
    public void Settle()
    {
        _shown.ClearLike(List);
        _shown.Models.AddRange(List.Models);
        _shownViewport = Viewport;
    }

    /// <summary>
    /// Draws the models within the clip, or those last settled, on a target whose screen has its bottom left at the given pixel.
    /// </summary>
    public void Draw(int left, int bottom, PixelBox clip, bool isShown)
    {
        var (list, viewport) = isShown ? (_shown, _shownViewport) : (List, Viewport);
        SceneRenderer.Shared.DrawOver(list, Moved(viewport, left, bottom), Moved(clip, left, bottom));
    }

    private static PixelBox Moved(PixelBox box, int left, int bottom) => new(box.Left + left, box.Bottom + bottom, box.Right + left,
        box.Top + bottom);
}
