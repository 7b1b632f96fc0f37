using System.Text.RegularExpressions;
using Quendral3D.Workbench.Driving;
using SkiaSharp;

namespace Quendral3D.Workbench.Gallery;

/// <summary>Opens each registered screen in the real game, draws it with the real renderer and checks what is on it.</summary>
internal static class GalleryCommand
{
    private const string LargeOption = "--large";
    private const int SheetColumns = 4;
    private const int SheetRows = 2;
    private const int CellWidth = 432;
    private const int CellHeight = 768;
    private const int CaptionHeight = 28;

    /// <summary>
    /// A picture drawn frame by frame may show a model up to half a pixel from where a drawing anew puts it, which changes a few
    /// pixels along its edges; a part drawn wrongly changes hundreds. The allowance is for a screen this many pixels wide: the edges,
    /// and so the pixels a lag changes, grow with the width, as a larger window draws the same half pixel along longer edges.
    /// </summary>
    private const int MotionGapLevels = 48, MostPixelsApartInMotion = 150, MotionAllowanceWidth = 540;

    /// <summary>
    /// The window's frame and the same frame drawn all into the screen's picture use the very same pictures, and may differ only
    /// where a moving picture drawn over the screen's picture rather than into a view's is resampled differently.
    /// </summary>
    private const int MostPixelsApartShown = 10;

    /// <summary>Frames that a screen in motion may take beyond its own for the window to draw a frame whose pictures are all painted.</summary>
    private const int MostFramesWaited = 600;

    /// <summary>In canvas units: 12 pixels at 540 × 960.</summary>
    private const float SmallestLetterHeight = 7.5f;

    public static Command Command { get; } = new(
        "gallery", $"OUT [FILTER] [{LargeOption}]", "pictures of the screens whose names match a regular expression", Run);

    private static CommandResult Run(string[] arguments)
    {
        string[] plain = [.. arguments.Where(argument => argument != LargeOption)];
        if (plain.Length is not (1 or 2))
            throw new UsageException("Give an output folder and at most one filter.");

        var screens = GalleryCatalogue.All.Where(screen => Regex.IsMatch(screen.Name, plain.ElementAtOrDefault(1) ?? "")).ToList();
        if (screens.Count == 0)
            throw new UsageException("No screen matches the filter.");

        string folder = Directory.CreateDirectory(plain[0]).FullName;
        using var display = Display.Open("Gallery", hidden: true);
        int errors = 0;
        foreach (var (index, screen) in screens.Index())
        {
            Console.Error.WriteLine($"[{index + 1}/{screens.Count}] {screen.Name}");
            foreach (string problem in Shoot(screen, display, PathOf(folder, screen), arguments.Contains(LargeOption)))
            {
                Console.Error.WriteLine($"  ERROR {screen.Name}: {problem}");
                errors++;
            }
        }

        foreach (var (index, page) in screens.Chunk(SheetColumns * SheetRows).Index())
            WriteContactSheet(page, folder, Path.Combine(folder, $"sheet-{index + 1:00}.png"));
        return new CommandResult(errors == 0, new { screens = screens.Count, errors });
    }

    private static string PathOf(string folder, GalleryScreen screen) => Path.Combine(folder, screen.Name + ".png");

    private static List<string> Shoot(GalleryScreen screen, Display display, string path, bool large)
    {
        File.Delete(path);
        try
        {
            using var game = new GameDriver { ScreenSize = large ? (1080, 1920) : (540, 960) };
            if (!screen.LaunchesItself)
                game.LaunchToMenu().DismissPopups();
            screen.Arrange(game);
            if (!screen.InMotion)
            {
                game.Pass(screen.SettleSeconds);
                display.Capture(path);
                return [.. ProblemsOnScreen(game).Distinct()];
            }

            // From halfway on, the first frame that draws something over the screen's picture, or else the last, is kept as the
            // window shows it; the window may show an earlier frame while new pictures are painted, and then the next drawn is.
            string shownPath = Path.ChangeExtension(path, ".window.png");
            int frames = Maths.CeilToInt(screen.SettleSeconds / HeadlessHost.FrameSeconds);
            for (int frame = 1; ; frame++)
            {
                if (frame == frames / 2)
                    screen.Midway?.Invoke(game);
                game.Frames();
                bool drawsOver = display.DrawFrame();
                if (display.IsUpToDate && (drawsOver && frame >= frames / 2 || frame >= frames) || frame >= frames + MostFramesWaited)
                {
                    display.CaptureShown(shownPath);
                    break;
                }
            }

            string intoPath = Path.ChangeExtension(path, ".into.png");
            display.CaptureInto(intoPath);
            display.Capture(path);
            return [.. ProblemsOnScreen(game).Distinct(), .. ProblemsDrawnWhole(display, path, (shownPath, intoPath))];
        }
        catch (Exception failure)
        {
            return [failure.ToString()];
        }
    }

    /// <summary>
    /// Draws anew every picture, each of which can be drawn again in parts, and compares the screen with the one drawn frame by
    /// frame, kept beside it; and compares the window's last frame, drawn partly over the screen's picture, with the same frame
    /// drawn all into it. A settling heap may lag its toys by half a pixel.
    /// </summary>
    private static IEnumerable<string> ProblemsDrawnWhole(Display display, string path, (string Shown, string Into) window)
    {
        foreach (var view in Scenes.FindAll<CameraView>())
            view.ForgetPicture();
        string wholePath = Path.ChangeExtension(path, ".whole.png");
        display.Capture(wholePath);
        var problems = new List<string>();
        int differing = PixelsApart(path, wholePath);
        if (differing > MostPixelsApartInMotion * Screen.Width / MotionAllowanceWidth)
            problems.Add($"drawn frame by frame it differs from the same moment drawn anew in {differing} pixels (see {wholePath})");
        differing = PixelsApart(window.Shown, window.Into);
        if (differing > MostPixelsApartShown)
        {
            problems.Add($"as the window shows it it differs from the same frame drawn into the screen's picture in {differing} pixels"
                + $" (see {window.Shown} and {window.Into})");
        }

        if (problems.Count == 0)
        {
            foreach (string kept in new[] { wholePath, window.Shown, window.Into })
                File.Delete(kept);
        }

        return problems;
    }

    private static int PixelsApart(string path, string otherPath)
    {
        using var drawn = SKBitmap.Decode(path);
        using var whole = SKBitmap.Decode(otherPath);
        int differing = 0;
        for (int y = 0; y < whole.Height; y++)
        {
            for (int x = 0; x < whole.Width; x++)
            {
                var (a, b) = (drawn.GetPixel(x, y), whole.GetPixel(x, y));
                int gap = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                differing += gap > MotionGapLevels ? 1 : 0;
            }
        }

        return differing;
    }

    private static IEnumerable<string> ProblemsOnScreen(GameDriver game)
    {
        foreach (var label in game.Shown<Label>().Where(label => label.Text != ""))
        {
            if (label.Overflows)
                yield return $"\"{label.Text}\" overflows {label}";
            if (LetterHeight(label, game) is > 0 and < SmallestLetterHeight)
                yield return $"\"{label.Text}\" is too small to read in {label}";
            if (label.Layout.LacksGlyphs)
                yield return $"\"{label.Text}\" has a character that no font can draw";
        }

        foreach (string cut in CutRows.Find(game))
            yield return cut;

        foreach (string stray in StrayParticles.Find())
            yield return stray;

        foreach (string gain in GainsOverNumbers.Find(game))
            yield return gain;
        foreach (string counter in CountersOverBars.Find(game))
            yield return counter;

        foreach (var picture in Scenes.FindAll<Picture>().Where(picture => picture.Sprite is SvgSprite { IsMissing: true }))
            yield return $"the picture \"{picture.Sprite}\" is missing";
        foreach (var entry in Log.Entries.Where(entry => entry.Message.StartsWith("Cannot load the picture", StringComparison.Ordinal)))
            yield return entry.Message;
    }

    private static float LetterHeight(Label label, GameDriver game)
    {
        float pixels = Vector2.Distance(label.ToScreen(Vector2.Zero), label.ToScreen(new Vector2(0, label.Layout.FontSize)));
        var (_, screenHeight) = game.ScreenSize;
        return pixels * Units.CanvasHeight / screenHeight;
    }

    private static void WriteContactSheet(GalleryScreen[] screens, string folder, string path)
    {
        int rows = (screens.Length + SheetColumns - 1) / SheetColumns;
        using var sheet = new SKBitmap(Math.Min(screens.Length, SheetColumns) * CellWidth, rows * (CellHeight + CaptionHeight));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(Fonts.Shape("a", FontWeight.Bold)[0].Typeface, 17);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, screen) in screens.Index())
        {
            float x = index % SheetColumns * CellWidth, y = index / SheetColumns * (CellHeight + CaptionHeight);
            canvas.DrawText(screen.Name, x + 6, y + 20, SKTextAlign.Left, font, white);
            using var picture = File.Exists(PathOf(folder, screen)) ? SKImage.FromEncodedData(PathOf(folder, screen)) : null;
            if (picture is not null)
                canvas.DrawImage(
                    picture,
                    SKRect.Create(x + 2, y + CaptionHeight, CellWidth - 4, CellHeight),
                    new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
