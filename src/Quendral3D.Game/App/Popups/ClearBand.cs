namespace Quendral3D.Game.App;

/// <summary>The part of the screen between the top bar and the banner ad, where a popup that carries side panels keeps them all.</summary>
public static class ClearBand
{
    /// <summary>In fine units: the top bar's height with a gap under it, and the gap kept above the banner ad.</summary>
    private const float TopBarRoom = 400, BannerGap = 40;

    /// <summary>
    /// The scale, at most 1, and the height that put a stack spanning from top to bottom (in its own fine units, around its middle)
    /// in the middle of the band, on a layer that covers the screen.
    /// </summary>
    public static (float Scale, float Y) Fit(Element screenLayer, float top, float bottom)
    {
        float screenHalf = screenLayer.Rect.Height / 2;
        float bannerRoom = Controllers.AdvertisementController.IsAdsRemoved()
            ? 0
            : HouseBanner.AdaptiveSize.Y * Units.FinePerCanvas + BannerGap;
        float bandTop = screenHalf - TopBarRoom, bandBottom = -screenHalf + bannerRoom;
        float scale = Math.Min(1, (bandTop - bandBottom) / (top - bottom));
        return (scale, (bandTop + bandBottom) / 2 - scale * (top + bottom) / 2);
    }
}
