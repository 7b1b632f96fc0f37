/*
 * Fills the announcement from the event's record and ladder, and leads on to the progress popup.
 * The time left is worked out once on opening and does not tick.
 */
namespace Quendral3D.Game.Events;

/// <summary>Announces a cyclic event. Opening it counts as having seen it.</summary>
public abstract partial class CyclicEventStarterPopup : Popup
{
    protected override void ArrangePopup(PopupArgs popupArgs)
    {
        int timeLeft = (_event.GetEventProgress()?.endTimestamp ?? 0) - Controllers.TimeController.GetServerUTCTimestamp();
        _event.MarkStarterPopupSeen();
        _timeLeftText.Text = Controllers.TimeController.GetPrettyTimeText(timeLeft, withSec: false, withHours: false);
        // The grand prize is the last milestone's reward, so this relies on the ladder being in
        // order; an empty ladder does not match.
        if (_event.GetMilestones() is [.., var last])
            _grandPrize.Show(RewardRow.DescribeGains(last.GetItemRewards()));
    }

    private void OnCheckItOutButtonClicked()
    {
        // The progress popup is handed over as a callback, so ClosePopup decides when it opens.
        ClosePopup(closeDark: false, _event.ShowProgressPopup);
    }
}
