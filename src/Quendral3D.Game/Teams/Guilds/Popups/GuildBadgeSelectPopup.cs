/*
 * Offers the badges in a scrolling grid; a pick passes its id to OnSelectBadge and closes the
 * popup.
 */
namespace Quendral3D.Game.Teams;

/// <summary>All team badges, to pick one from.</summary>
public sealed class GuildBadgeSelectPopup : GuildPopup<GuildBadgeSelectPopupArgs>
{
    private readonly VeskVerticalScrollRectPoolController _badges;

    public GuildBadgeSelectPopup()
    {
        // The click handler reads Args only when a badge is picked, because the popup is
        // constructed before it is given any arguments.
        _badges = new(() => new GuildBadgeItem(badgeId => Choose(() => Args.OnSelectBadge?.Invoke(badgeId))))
        {
            Box = (0, -35, 1540, 2320),
            ItemSize = new(350),
            ItemSpacing = new(30),
            ItemSizePerColumn = 4,
            EndPadding = 30,
        };
        Interior = [Window("Choose Badge", height: 2640, [_badges])];
    }

    protected override void ArrangePopup(GuildBadgeSelectPopupArgs popupArgs) =>
        _badges.Setup(0, Controllers.GuildBadgeController.GetTotalBadgeCount());
}
