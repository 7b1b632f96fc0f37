namespace Quendral3D.Game.Services;

/// <summary>The game that the level-end popups promote.</summary>
public sealed class CrossPromotionLevelEndDTO
{
    [Named]
    public string gameId = "";
    public string googlePlayURL = "";
    [Named]
    public string appStoreURL = "";
    public int minLevelToShow;
    public bool shouldShowCrossPromotionVideo;
}
