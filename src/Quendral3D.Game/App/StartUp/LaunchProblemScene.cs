namespace Quendral3D.Game.App;

/// <summary>
/// Says why the game cannot start, over its ground, with a button that quits. It needs nothing of the game beyond the engine and
/// its widgets, as it is shown where there are no controllers and perhaps no data folder.
/// </summary>
public sealed class LaunchProblemScene : Scene
{
    public const string Title = "Cannot Start";

    public LaunchProblemScene(string problem)
    {
        ClearColor = Palette.Navy.Darken(0.35f);
        Children = [new Canvas { Children = [new Backdrop("backgrounds/splash")] }, new ProblemScreen(problem) { Active = true }];
    }

    private sealed class ProblemScreen(string problem) : BlockingScreen(new Dialog(Title, height: 2300, onClose: null)
    {
        Children =
        [
            new Well { Box = (0, 560, 1380, 560), Children = [new Picture("icons/warning") { Size = new(440) }] },
            new BodyText(Label.Escape(problem)) { Box = (0, -190, 1440, 860) },
            new GameButton("Quit", Palette.Red) { Anchor = Anchor.Bottom, Y = 310, OnClick = Runtime.Quit },
        ],
    });
}
