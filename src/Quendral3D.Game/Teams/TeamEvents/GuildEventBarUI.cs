/*
 * Drives a menu button from a countdown and a held reward. A subclass decides in
 * ArrangeAppropriateUI whether the button is wanted and passes that to Show, which stops the
 * countdown and starts it again where it applies. When time runs out, OnTimeUp arranges the button
 * anew and closes the event's popup. A reward comes in through KeepReward and leaves through
 * CollectKeptReward, with _keptReward holding it in between.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The menu's button of a team event. It counts down, and flies a claimed reward into the gold and life bars.</summary>
public abstract class GuildEventBarUI : SideBar
{
    private readonly Countdown _countdown;
    private readonly MenuBarHold _bars;
    private ItemRewards? _keptReward;

    protected GuildEventBarUI(Sprite icon, Color color) : base(icon, color)
    {
        _countdown = new Countdown(this, () => RemainingSeconds, text => Caption = text, OnTimeUp);
        _bars = new MenuBarHold(this);
    }

    /// <summary>The event's popup, if it is on screen.</summary>
    protected abstract Popup? OpenPopup { get; }

    protected abstract int RemainingSeconds { get; }

    protected static void ShowTeamPage()
    {
        MenuScene.Current?.MenuUI.CurrentMenuPage = MenuPages.GuildMenu;
        MenuScene.Current?.GuildMenuPage.ShowGuildFirstTab();
    }

    protected static void Open(Action showEventPopup, Action showJoinPopup)
    {
        (Controllers.GuildController.IsUserJoinedGuild() ? showEventPopup : showJoinPopup)();
    }

    protected abstract void ArrangeAppropriateUI();

    protected void OnEndTimestampUpdated(int endTimestamp) => ArrangeAppropriateUI();

    /// <param name="caption">Null counts down.</param>
    protected void Show(bool isWanted, string? caption = null)
    {
        // Stopped first, so that ticks of an earlier countdown do not write over a fixed caption.
        _countdown.Stop();
        (Active, ShowsClock) = (isWanted, caption is null);
        if (caption is not null)
            Caption = caption;
        else if (ActiveInHierarchy)
            _countdown.Start();
    }

    protected void KeepReward(ItemRewards reward)
    {
        _keptReward = reward;
        _bars.Hold(reward);
    }

    protected void CollectKeptReward()
    {
        if (_keptReward is not null)
            _bars.Collect(_keptReward);
        // Cleared so that a second call, such as a disable after the popup's close, collects
        // nothing more.
        _keptReward = null;
    }

    private void OnTimeUp()
    {
        ArrangeAppropriateUI();
        OpenPopup?.ClosePopup();
    }
}
