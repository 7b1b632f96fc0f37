/*
 * Reports that no promotional video is showing, loaded or due in its daily slot, and does nothing
 * when told to show one, so no ad signals or events follow.
 */
namespace Quendral3D.Game.Services;

public sealed partial class CrossPromotionController
{
    public bool IsCrossPromotionShowing => false;
    public bool IsCrossPromotionInterstitialLoaded() => false;
    public bool IsCrossPromotionRewardedVideoLoaded() => false;
    public bool IsCrossPromotionDailyInterstitialLoaded() => false;
    public bool IsCrossPromotionDailyRewardedVideoLoaded() => false;
    public void ShowCrossPromotionInterstitial() { }
    public void ShowCrossPromotionDailyInterstitial() { }
    public void ShowCrossPromotionRewardedVideo() { }
    public void ShowCrossPromotionDailyRewardedVideo() { }
}
