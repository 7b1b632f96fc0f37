/*
 * Builds the content of the pause popup once, in the constructor: a panel with the sound and
 * vibration toggles, and the Home, Replay and Continue buttons. Closing the dialog runs the same
 * handler as Continue. The flag urgesReplay changes the title and decides which button gets the
 * large box; the handlers stay the same.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class PauseGamePopup
{
    /// <param name="urgesReplay">Asks for one more try, with Replay as the larger button.</param>
    public PauseGamePopup(bool urgesReplay)
    {
        var home = new GameButton("Home", Palette.Red, "glyphs/home") { OnClick = OnHomeButtonClicked };
        var replay = new GameButton("Replay", Palette.Orange, "glyphs/replay") { OnClick = OnReplayButtonClicked };
        var goOn = new GameButton("Continue", icon: "glyphs/play") { OnClick = OnCloseButtonClicked };
        // Swaps the two references, not the buttons' actions: with urgesReplay false, Continue
        // takes the 1240 by 320 box and Replay the 700 by 240 box beside Home; with true they
        // trade boxes.
        var (large, small) = urgesReplay ? (replay, goOn) : (goOn, replay);
        large.Box = (0, -490, 1240, 320);
        small.Box = (370, -120, 700, 240);
        home.Box = (-370, -120, 700, 240);

        Interior =
        [
            new Dialog(urgesReplay ? "One More Chance?" : "Paused", height: 1640, OnCloseButtonClicked)
            {
                Children =
                [
                    new Well
                    {
                        Box = (0, 330, 1440, 480),
                        Children =
                        [
                            new SoundToggle { Position = new(-330, 55) },
                            new BodyText("Sound", TextSize.Caption) { Box = (-330, -140, 500, 110) },
                            new VibrationToggle(playsSample: false) { Position = new(330, 55) },
                            new BodyText("Vibration", TextSize.Caption) { Box = (330, -140, 500, 110) },
                        ],
                    },
                    home,
                    replay,
                    goOn,
                ],
            },
        ];
    }
}
