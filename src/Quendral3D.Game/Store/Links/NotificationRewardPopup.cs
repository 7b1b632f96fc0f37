namespace Quendral3D.Game.Store;

/// <summary>The gift that a link brought, and what collecting it does.</summary>
public sealed class NotificationRewardPopUpArgs(
    Action? onCollectButtonClicked, int lives, int coins, int hint, int extratime, int magnet, int shuffle, string title, string message,
    Action? onPopupOpen = null, Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnCollectButtonClicked { get; } = onCollectButtonClicked;

    /// <summary>Minutes of infinite lives.</summary>
    public int Lives { get; } = lives;

    public int Coins { get; } = coins;

    public int Hint { get; } = hint;

    public int Extratime { get; } = extratime;

    public int Magnet { get; } = magnet;

    public int Shuffle { get; } = shuffle;

    public string Title { get; } = title;

    public string Message { get; } = message;
}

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
        if (gift.Title.Length > 0)
            _dialog.Title = gift.Title;
        if (gift.Message.Length > 0)
            _messageText.Text = gift.Message;
    }

    private void OnCollectButtonClicked()
    {
        PlayClickButtonAudio();
        Args.OnCollectButtonClicked?.Invoke();
        ClosePopup();
    }
}
