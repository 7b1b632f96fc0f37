namespace Quendral3D.Engine;

/// <summary>
/// Where, in fractions of a view's picture, its drawing differs from the drawing <see cref="Since"/>: the screen takes only these
/// parts of it again, so that a few twinkles over a still board do not cost the whole board.
/// </summary>
internal sealed class PictureChanges
{
    /// <summary>The surface's drawing that the parts are measured against.</summary>
    public long Since { get; set; }

    public List<Rect> Parts { get; } = [];
}
