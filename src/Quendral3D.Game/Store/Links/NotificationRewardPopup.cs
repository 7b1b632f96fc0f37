/*
 * Fills the window from the gift's args with a sound, and on Collect reports to the args before it
 * closes.
 */
namespace Quendral3D.Game.Store;

/// <summary>Shows the gift behind a reward link. Closing it leaves the gift for the next launch.</summary>
public sealed partial class NotificationRewardPopup : Popup<NotificationRewardPopUpArgs>
{
    protected override void ArrangePopup(NotificationRewardPopUpArgs gift)
    {
        List<PowerUpDTO> boosters =
        [
            new(PowerUpTypes.Hint, gift.Hint), new(PowerUpTypes.ExtraTime, gift.Extratime),
            new(PowerUpTypes.Magnet, gift.Magnet), new(PowerUpTypes.Shuffle, gift.Shuffle),
        ];
        _rewards.Show(new ItemRewards(gift.Coins, gift.Lives, boosters, 0));
        _rewards.Reveal();
        Controllers.AudioController.PlayRewardSound();
        // An empty title or message leaves the text that the constructor set.
        if (gift.Title.Length > 0)
            _dialog.Title = gift.Title;
        if (gift.Message.Length > 0)
            _messageText.Text = gift.Message;
    }

    private void OnCollectButtonClicked()
    {
        // Must come before the close, whose callback checks whether the gift was collected.
        Args.OnCollectButtonClicked?.Invoke();
        ClosePopup();
    }
}
