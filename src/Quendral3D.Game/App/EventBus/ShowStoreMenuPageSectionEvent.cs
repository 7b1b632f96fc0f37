namespace Quendral3D.Game.App;

/// <summary>Asks the shop page to scroll to a section.</summary>
public sealed record ShowStoreMenuPageSectionEvent(ShowStoreMenuPageSectionEvent.Section ShowSection) : IEvent
{
    /// <summary>The places of the shop page that can be scrolled to.</summary>
    public enum Section
    {
        SeasonalEventBundle = 0,
        SkipItBundle = 1,
        FreeGold = 2,
        adBlockBundle = 3,
    }
}
