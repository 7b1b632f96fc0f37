/*
 * Writes the time left into a pill, on each timer tick and whenever availability changes. The
 * second source matters because ticks stop with the event, so the change itself has to bring up
 * the closing text.
 */
namespace Quendral3D.Game.Events;

/// <summary>The time that the seasonal event has left.</summary>
public sealed class SeasonalEventTimer() : Pill("icons/clock")
{
    private static SeasonalEventController Seasonal => Controllers.SeasonalEventController;

    public static string Format(int seconds) =>
        Controllers.TimeController.GetPrettyTimeTextAlternate(seconds, withSec: true, useDays: true);

    protected override void OnEnable()
    {
        SubscribeUntilDisabled(() => Seasonal.OnUpdateTimers += Show, () => Seasonal.OnUpdateTimers -= Show);
        SubscribeUntilDisabled(() => Seasonal.OnAvailabilityUpdated += Refresh, () => Seasonal.OnAvailabilityUpdated -= Refresh);
        // Fills in the text at once, instead of leaving it stale until the next tick.
        Refresh();
    }

    private void Refresh() => Show(Seasonal.GetRemainingTimestampToEventFinish());

    private void Show(int seconds) => Text = Seasonal.IsEventActive() ? Format(seconds) : "Finished";
}
