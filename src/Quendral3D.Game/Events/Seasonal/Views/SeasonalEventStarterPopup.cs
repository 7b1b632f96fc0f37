namespace Quendral3D.Game.Events;

/// <summary>Announces an event in which every match scores, with the first step of its ladder.</summary>
public sealed class SeasonalEventStarterPopup() : SeasonalStarterPopup(new SeasonalEventProgressPanel(showTimer: false))
{
    protected override void ArrangePopup(PopupArgs popupArgs) => Find<SeasonalEventProgressPanel>()?.Init();
}
