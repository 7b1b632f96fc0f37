namespace Quendral3D.Game.Events;

/// <summary>The streak event's side bar.</summary>
public sealed class StreakEventUI() : CyclicEventBar<StreaksUpdatedEvent>(Controllers.StreakEventController, Palette.Purple)
{
    protected override bool FillsAtTimeOut => false;
}
