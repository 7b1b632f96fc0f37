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
            game.Pass(screen.SettleSeconds);
            display.Capture(path);
            return [.. ProblemsOnScreen(game).Distinct()];
        }
        catch (Exception failure)
        {
            return [failure.ToString()];
        }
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
