/*
 * Builds the splash as a stack of children, from the background picture up to the bar, where a
 * later child covers an earlier one. The constructor only places them: OnStart then scales the
 * splash to the canvas and gives the bar its first size and text, and a tween drives both from
 * there.
 */
namespace Quendral3D.Game.App;

public sealed partial class LoadingUI
{
    /// <summary>From the top of the heap to its foot, so that nearer toys cover farther ones.</summary>
    private static readonly (PairMatchItemTypes Kind, float X, float Y, float Tilt)[] Heap =
    [
        (PairMatchItemTypes.JapanCat, 0, 150, 0),
        (PairMatchItemTypes.SpiralLollipop, -400, -40, 25), (PairMatchItemTypes.MagicLamp, 420, -90, -15),
        (PairMatchItemTypes.Basketball, -620, -430, 10), (PairMatchItemTypes.Clover, 640, -440, -20),
        (PairMatchItemTypes.Smileicon, -190, -380, 12), (PairMatchItemTypes.CandyHeart, 230, -410, -12),
        (PairMatchItemTypes.TennisBall, -440, -760, 0), (PairMatchItemTypes.RugbyBall, 470, -770, 20),
        (PairMatchItemTypes.Football, 10, -780, 0),
    ];

    /// <summary>
    /// The groove is 36 units larger than the bar each way, so X = 18 leaves an equal rim around a
    /// full bar. The left pivot makes the bar grow rightwards only.
    /// </summary>
    public LoadingUI() => Children =
    [
        SplashImage = new Picture("backgrounds/splash") { Size = new(540, 960), Fit = PictureFit.Stretch },
        new Rays { Box = (0, -250, 2600, 2600), Tint = Color.White.WithAlpha(0.6f) },
        .. Heap.Select(toy => new Picture(ModelSprite.Of(toy.Kind.ToString())) { Box = (toy.X, toy.Y, 620, 620), Rotation = toy.Tilt }),
        new GameTitle { Y = 980 },
        new Shape(Styles.Groove)
        {
            Anchor = Anchor.Bottom,
            Box = (0, 330, BarWidth + 36, BarHeight + 36),
            Children =
            [
                LoadingBar = new Shape(Styles.Candy(Palette.Green)) { Anchor = Anchor.Left, Pivot = new(0, 0.5f), X = 18 },
                LoadingText = new Lettering(fontSize: TextSize.Body) { Box = (0, 140, 600, 130) },
            ],
        },
    ];

    /// <summary>
    /// Taken from the heap itself, so that a toy added there is also among the models that
    /// LogoScene has built ahead.
    /// </summary>
    public static IEnumerable<string> ModelNames => Heap.Select(toy => toy.Kind.ToString());

    /// <summary>
    /// ResizeSplash divides by its size, which must therefore not start at zero: on a 1080 by 2400
    /// canvas the larger ratio, 2.5, makes it 1350 by 2400.
    /// </summary>
    public Element SplashImage { get; }

    public Element LoadingBar { get; }

    public Label LoadingText { get; }
}
