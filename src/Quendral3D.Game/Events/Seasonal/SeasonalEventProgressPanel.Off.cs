namespace Quendral3D.Game.Events;

/// <summary>The seasonal event's progress on the level-end popups, which keep 1460 × 300 fine units free for it.</summary>
public sealed class SeasonalEventProgressPanel : Element
{
    public void Init() { }
}
