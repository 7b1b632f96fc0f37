namespace Quendral3D.Game.Social;

/// <summary>A badge of the profile, named like its picture.</summary>
public sealed record BadgeConfig(string Image);

/// <summary>One badge on its tile.</summary>
public sealed class BadgeItem : Well
{
    public BadgeItem(BadgeConfig badge) => Add(new Picture($"profile/{badge.Image}") { Anchor = Anchor.Fill, Size = new(-70) });
}

/// <summary>Lists the profile badges; nothing awards them, so nothing opens it.</summary>
public sealed class BadgePopup : Popup
{
    public BadgePopup() => Interior =
    [
        new Dialog("Badges", height: 1420, OnCloseButtonClicked, Palette.Purple)
        {
            Children =
            [
                new Grid(columns: 3, cellSize: new(480))
                {
                    Y = -50,
                    Spacing = new(30),
                    Children = [.. Controllers.ProfileController.GetBadges().Select(badge => new BadgeItem(badge))],
                },
            ],
        },
    ];
}
