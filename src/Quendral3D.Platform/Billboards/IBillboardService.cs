namespace Quendral3D.Platform;

/// <summary>Fills the billboards that stand inside the game's world.</summary>
public interface IBillboardService
{
    event Action<BillboardImpression>? Impression;

    /// <summary>The camera through which billboards are seen; without a live one there are no impressions.</summary>
    Camera? GameCamera { get; set; }

    /// <summary>Moves on to the next ad, and returns the name of the model that shows it on both faces; null when there is none.</summary>
    string? RefreshStaticAds();

    /// <summary>A set of billboards has been put where the player can see it.</summary>
    void ReportPlaced();
}
