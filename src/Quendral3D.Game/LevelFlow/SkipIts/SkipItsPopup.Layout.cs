/*
 * Builds the dialog once, in the constructor. The two count labels are fields because their texts
 * are set only when the popup is arranged for showing. Both big buttons close the popup and pass
 * on their own callback, while the close button passes none.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class SkipItsPopup
{
    /// <summary>
    /// The text refers to its icon as sprite 0, so the skip-it must stay first in Sprites.
    /// </summary>
    private readonly Label _countText = new BodyText(fontSize: TextSize.Heading) { Box = (0, -70, 1400, 200), Sprites = ["icons/skip-it"] };
    private readonly Badge _countBadge = new() { Position = new(-30), Height = 140 };

    public SkipItsPopup() => Interior =
    [
        new Dialog("Skip the Ad?", height: 2060, OnCloseClicked)
        {
            Children =
            [
                new Rays { Box = (0, 420, 820, 820) },
                new Picture("icons/skip-it") { Box = (0, 420, 620, 620) },
                _countText,
                new GameButton("Skip It", icon: "icons/skip-it")
                {
                    Box = (0, -380, 1100, 290),
                    OnClick = OnSkipItButtonClicked,
                    Children = [_countBadge],
                },
                new GameButton("Watch Ad", Palette.Purple, "icons/video") { Box = (0, -720, 1100, 260), OnClick = OnWatchAdButtonClicked },
            ],
        },
    ];
}
