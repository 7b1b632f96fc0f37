/*
 * Lays out the result of an endless run: a trophy over the score and the best score, with buttons
 * for the leaderboard and a replay. The two labels start empty and are filled by ArrangePopup for
 * each opening.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class InfinityLevelEndPopup
{
    private readonly Label _scoreText = new Lettering(fontSize: TextSize.Huge) { Box = (0, -30, 1300, 320), Color = Palette.Yellow };
    private readonly Pill _bestText = new("icons/crown") { Box = (0, -300, 840, 160) };

    /// <summary>
    /// The dialog gets OnCloseButtonClicked, so closing it leads to the menu.
    /// </summary>
    public InfinityLevelEndPopup() => Interior =
    [
        new Dialog("Game Over", height: 1960, OnCloseButtonClicked)
        {
            Children =
            [
                new Rays { Box = (0, 420, 760, 760) },
                new Picture("icons/trophy") { Box = (0, 420, 540, 540) },
                _scoreText,
                _bestText,
                new IconButton("icons/leaderboard")
                {
                    Anchor = Anchor.Bottom,
                    Box = (-530, 336, 300, 300),
                    OnClick = OnLeaderboardButtonClicked,
                },
                new GameButton("Replay") { Anchor = Anchor.Bottom, Box = (180, 336, 1000, 300), OnClick = OnReplayButtonClicked },
            ],
        },
    ];
}
