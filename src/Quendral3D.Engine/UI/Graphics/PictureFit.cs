namespace Quendral3D.Engine;

/// <summary>How a sprite takes up its element's rectangle.</summary>
public enum PictureFit
{
    /// <summary>As large as fits, keeping the proportions.</summary>
    Contain,

    /// <summary>Covers the rectangle, keeping the proportions and cutting off the rest.</summary>
    Cover,
    Stretch,

    /// <summary>The corners keep their size and the middle stretches; see <see cref="Picture.SliceBorder"/>.</summary>
    Sliced,
}
