namespace Quendral3D.Game.Progression;

public sealed class FlyingChestRewardPopupArgs(FlyingChestReward reward, Action? onChestOpen, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public FlyingChestReward FlyingChestReward { get; } = reward;

    public Action? OnChestOpen { get; } = onChestOpen;
}

/// <summary>The caught flying chest. Opening it grants the prize; closing the popup before that grants nothing.</summary>
public sealed partial class FlyingChestRewardPopup : Popup<FlyingChestRewardPopupArgs>
{
    private const float OpenChestY = -350, SinkSeconds = 0.6f, PrizeAtSeconds = 0.25f, PrizeFadeSeconds = 0.2f;

    private bool _isChestOpened;

    public override void OnCloseButtonClicked()
    {
        PlayClickButtonAudio();
        ClosePopup();
    }

    protected override void ArrangePopup(FlyingChestRewardPopupArgs popupArgs) => _prizes.Show(
        RewardRow.Describe(popupArgs.FlyingChestReward.ToItemRewards()).Select(prize => (prize.Icon, $"+{prize.Amount.TrimStart('x')}")));

    private void OnClaimRewardButtonClicked()
    {
        PlayClickButtonAudio();
        if (_isChestOpened)
        {
            ClosePopup();
            return;
        }

        _isChestOpened = true;
        ShowOpened();
        Args.OnChestOpen?.Invoke();
        Controllers.UserController.IncreaseOpenChestTotalCount();
    }

    private void ShowOpened()
    {
        (_button.Text, _button.Interactable, _chest.Sprite) = ("Claim", false, "chests/flying-open");
        Tween.Sequence(this)
            .Append(_chest.MoveYTo(OpenChestY, SinkSeconds).SetEase(Ease.OutSine))
            .InsertCallback(PrizeAtSeconds, _glow.Play)
            .Insert(PrizeAtSeconds, _prizes.FadeTo(1, PrizeFadeSeconds).SetEase(Ease.InQuad))
            .Unscaled()
            .OnComplete(() => _button.Interactable = true);
    }
}
