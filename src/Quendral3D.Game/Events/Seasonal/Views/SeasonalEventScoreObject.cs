namespace Quendral3D.Game.Events;

/// <summary>A number of event points beside the event's icon, in fine units.</summary>
public sealed class SeasonalEventScoreObject : Element
{
    public SeasonalEventScoreObject(int score) => Children =
    [
        new Picture(Controllers.SeasonalEventController.GetEventIcon()) { Box = (-190, 0, 270, 270) },
        new Lettering($"+{score}", TextSize.Title) { Box = (220, 0, 520, 240), Align = TextAlign.Left },
    ];
}
