/*
 * Fills a dialog with one BadgeItem for each badge that the profile controller lists.
 */
namespace Quendral3D.Game.Social;

/// <summary>Lists the profile badges; nothing awards them, so nothing opens it.</summary>
[Named]
public sealed class BadgePopup : Popup
{
    /// <summary>
    /// Three cells and two gaps take 3 * 480 + 2 * 30 = 1500 units across.
    /// </summary>
    public BadgePopup() => Interior =
    [
        new Dialog("Badges", height: 1640, OnCloseButtonClicked, Palette.Purple)
        {
            Children =
            [
                new Grid(columns: 3, cellSize: new(480, 580))
                {
                    Y = -50,
                    Spacing = new(30),
                    Children = [.. Controllers.ProfileController.GetBadges().Select(badge => new BadgeItem(badge))],
                },
            ],
        },
    ];
}
