/*
 * Hands one gift, fixed at construction, from ProcessDeepLinkController to
 * NotificationRewardPopup, with the callbacks by which the controller learns whether it was
 * collected.
 */
namespace Quendral3D.Game.Store;

/// <summary>The gift that a link brought, and what collecting it does.</summary>
public sealed class NotificationRewardPopUpArgs(
    Action? onCollectButtonClicked, int lives, int coins, int hint, int extratime, int magnet, int shuffle, string title, string message,
    Action? onPopupOpen = null, Action? onPopupClose = null) : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnCollectButtonClicked { get; } = onCollectButtonClicked;

    /// <summary>Minutes of infinite lives.</summary>
    public int Lives { get; } = lives;

    /// <summary>
    /// The constructor takes the amounts as neighbouring ints, so a swapped pair still compiles and
    /// shows the wrong gift.
    /// </summary>
    public int Coins { get; } = coins;

    public int Hint { get; } = hint;

    public int Extratime { get; } = extratime;

    public int Magnet { get; } = magnet;

    public int Shuffle { get; } = shuffle;

    public string Title { get; } = title;

    public string Message { get; } = message;
}
