/*
 * Runs the two presses of a prize chest and leaves its contents and their granting to the
 * subclass. The prize row is filled while still invisible; the first press then starts the opening
 * and calls Grant, and the button stays locked until the animation ends.
 */
namespace Quendral3D.Game.Progression;

/// <summary>A closed chest. The first press of the button opens it and grants what is inside, and the second closes the popup.</summary>
public abstract partial class PrizeChestPopup<TArgs> : Popup<TArgs> where TArgs : PopupArgs
{
    /// <summary>
    /// The prizes are fully visible at 0.45 s, so the 0.6 s sink decides when the button unlocks.
    /// </summary>
    private const float OpenChestY = -350, SinkSeconds = 0.6f, PrizeAtSeconds = 0.25f, PrizeFadeSeconds = 0.2f;

    private readonly Sprite _openChest;
    private bool _isChestOpened;

    /// <summary>
    /// Read when the popup is arranged, so it must be known before Grant runs.
    /// </summary>
    protected abstract ItemRewards Prizes { get; }

    protected abstract void Grant();

    /// <summary>
    /// Turns an amount such as "x5" into "+5".
    /// </summary>
    protected override void ArrangePopup(TArgs popupArgs) =>
        _prizes.Show(RewardRow.Describe(Prizes).Select(prize => (prize.Icon, $"+{prize.Amount.TrimStart('x')}")));

    private void OnClaimRewardButtonClicked()
    {
        if (_isChestOpened)
        {
            ClosePopup();
            return;
        }

        _isChestOpened = true;
        ShowOpened();
        Grant();
    }

    private void ShowOpened()
    {
        (_button.Text, _button.Interactable, _chest.Sprite) = ("Claim", false, _openChest);
        Tween.Sequence(this)
            .Append(_chest.MoveYTo(OpenChestY, SinkSeconds).SetEase(Ease.OutSine))
            .InsertCallback(PrizeAtSeconds, _glow.Play)
            .Insert(PrizeAtSeconds, _prizes.FadeTo(1, PrizeFadeSeconds).SetEase(Ease.InQuad))
            .Unscaled()
            .OnComplete(() => _button.Interactable = true);
    }
}
