/*
 * Takes one pack step while arranging and uses it for the bar, the saved progress and the later
 * animation. The bar starts at the old fill, and once the popup has scaled up it runs to the new
 * one. The buttons are locked during that run.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The end of a won level that brings the next item pack a step nearer.</summary>
public sealed partial class LevelEndRewardPopup : LevelResultPopup
{
    private const float FillDelaySeconds = 0.25f;
    private const float FillsPerSecond = 1;

    private PackStep? _stepToShow;

    protected override string InterstitialLocation => "LevelEndReward";

    protected override int? ClearedLevel => Args.Level;

    private LevelEndRewardPopupArgs Args => (LevelEndRewardPopupArgs)PropertyArgs;

    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        base.ArrangePopup(popupArgs);
        SetButtonsInteractable(true);
        var step = PackStep.Next();
        bool hasEveryPack = step.Pack == User.GetLastEarnedPairMatchPack();
        (_progressPart.Active, _comingSoonPart.Active) = (!hasEveryPack, hasEveryPack);
        _fillBar.SetFillBarProgress(step.FillBefore);
        if (!Args.ShouldIncreaseRewardProgress)
            return;

        // Saved before the animation plays, so the progress does not depend on the player watching
        // it.
        User.SetPairMatchPackLevelProgress(step.LevelsAfter);
        _stepToShow = step;
    }

    protected override void OnPopupScaleCompleted()
    {
        if (_stepToShow is not null)
        {
            SetButtonsInteractable(false);
            _fillBar.Fill(_stepToShow, FillsPerSecond, FillDelaySeconds, () => SetButtonsInteractable(true));
        }

        // Cleared so that the same step is not animated a second time.
        _stepToShow = null;
        base.OnPopupScaleCompleted();
        ShowCrossPromotionPanel(Args.Level);
    }

    protected override void OfferNextLevel() => OfferLevelThenInterstitial();
}
