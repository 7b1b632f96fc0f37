namespace Quendral3D.Game.Services;

/// <summary>The game that the level-end popups promote.</summary>
public sealed class CrossPromotionLevelEndDTO
{
    public string gameId = "";
    public string googlePlayURL = "";
    public string appStoreURL = "";
    public int minLevelToShow;
    public bool shouldShowCrossPromotionVideo;
}
