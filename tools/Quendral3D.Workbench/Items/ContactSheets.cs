/*
 * Lays models out in labelled grids and saves them as PNG files: a catalogue in pages, pairs for
 * comparison, and a quiz with its answers. Write, WritePairs and WriteBlind each choose the items,
 * columns and labels, and leave the painting to Draw. Write runs Draw on several threads at once,
 * so Draw keeps its canvas, font and paints to itself and shares only what it reads.
 */
using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using SkiaSharp;

namespace Quendral3D.Workbench.Items;

/// <summary>Writes pictures of items, each from the front and, smaller, from above right and from behind and below.</summary>
internal static class ContactSheets
{
    private const int Columns = 6;
    /// <summary>
    /// A multiple of Columns, so a full page has eight whole rows.
    /// </summary>
    private const int ItemsPerSheet = 48;
    private const int FrontPixels = 168;
    /// <summary>
    /// Half the front's size, so that the two side views stacked are as tall as the front.
    /// </summary>
    private const int SidePixels = FrontPixels / 2;
    private const int LabelPixels = 22;
    private const int CellWidth = FrontPixels + SidePixels + 8;
    private const int CellHeight = FrontPixels + LabelPixels + 4;
    private const int PairColumns = 4;
    private const int BlindItems = 100;
    private const int BlindGroup = 10;

    private static readonly SKColor[] Backgrounds = [new(0x4A, 0x5C, 0xA8), new(0x41, 0x52, 0x9A)];

    private static readonly SKTypeface Typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-Bold.ttf"));

    /// <summary>
    /// Order counts: Draw shows the first large and the next two small. ColourCheck and DetailCheck
    /// measure from these views too, so a change here shifts their findings.
    /// </summary>
    public static Quaternion[] Views { get; } = [ModelPainter.Turn(10, 12), ModelPainter.Turn(65, 40), ModelPainter.Turn(205, -30)];

    /// <summary>Returns the files written.</summary>
    public static List<string> Write(string folder, List<SheetItem> items) =>
    [
        .. items.Chunk(ItemsPerSheet).AsParallel().AsOrdered().Select(page => Draw(
            Path.Combine(folder, $"items-{(int)page[0].Kind:0000}-{(int)page[^1].Kind:0000}.png"),
            page, index => $"{(int)page[index].Kind} {page[index].Kind}", Columns, [])),
    ];

    /// <summary>Each pair side by side, two pairs to a row, the first named with its score and the second with where they meet.</summary>
    public static string WritePairs(string file, IEnumerable<(SheetItem First, SheetItem Second, string Score, string Where)> pairs)
    {
        var list = pairs.ToList();
        var items = list.SelectMany(pair => new[] { pair.First, pair.Second }).ToArray();
        // Items 4 and 5 both belong to pair 2, hence the halved index. An even column count keeps
        // partners in one row, and two cells to a colour give them one ground.
        return Draw(file, items, index => index % 2 == 0
            ? $"{items[index].Kind}  {list[index / 2].Score}"
            : $"{items[index].Kind}, {list[index / 2].Where}", PairColumns, [], cellsToAColour: 2);
    }

    /// <summary>Numbered random items above their shuffled names, and the answers in a file of their own.</summary>
    public static List<string> WriteBlind(string folder, List<SheetItem> items, int seed)
    {
        // The same seed and the same order of items give the same quiz again.
        var random = new Random(seed);
        List<string> files = [], answers = [];
        foreach (var group in items.OrderBy(_ => random.Next()).Take(BlindItems).Chunk(BlindGroup))
        {
            int number = files.Count + 1;
            // Shuffled apart from the pictures, so a name's place gives nothing away. The query is
            // lazy and draws new random keys whenever it is read, so it is read just once, below.
            var shuffled = group.Select(item => item.Kind).OrderBy(_ => random.Next());
            string[] names = [.. shuffled.Chunk(BlindGroup / 2).Select(row => string.Join(",  ", row))];
            files.Add(Draw(Path.Combine(folder, $"blind-{number:00}.png"), group, index => $"{number}.{index + 1}", BlindGroup / 2, names));
            // Uses the group's own order, as the labels do, so the numbers agree.
            answers.AddRange(group.Select((item, index) => $"{number}.{index + 1} {item.Kind}"));
        }

        // Added only after the loop, which numbers its sheets by the count of files.
        files.Add(Path.Combine(folder, "blind-answers.txt"));
        File.WriteAllLines(files[^1], answers);
        return files;
    }

    private static string Draw(string file, SheetItem[] items, Func<int, string> label, int columns, string[] footer, int cellsToAColour = 1)
    {
        // Rounds up to whole rows: 50 items in 6 columns take 9.
        int gridHeight = (items.Length + columns - 1) / columns * CellHeight;
        using var sheet = new SKBitmap(columns * CellWidth, gridHeight + footer.Length * (LabelPixels + 8));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(Typeface, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Backgrounds[1]);
        for (int index = 0; index < items.Length; index++)
        {
            int x = index % columns * CellWidth, y = index / columns * CellHeight;
            // Makes a chequerboard. With two cells to a colour, columns 0 and 1 match, 2 and 3
            // take the other, and the next row swaps them.
            using var background = new SKPaint { Color = Backgrounds[(index % columns / cellsToAColour + index / columns) % 2] };
            canvas.DrawRect(x, y, CellWidth, CellHeight, background);
            DrawView(canvas, items[index].Model, Views[0], FrontPixels, x + 2, y + 2);
            // The front ends at x + 170 and the side views run from 172 to 256, inside a cell 260
            // wide.
            DrawView(canvas, items[index].Model, Views[1], SidePixels, x + FrontPixels + 4, y + 2);
            DrawView(canvas, items[index].Model, Views[2], SidePixels, x + FrontPixels + 4, y + 2 + SidePixels);
            DrawFitted(canvas, label(index), x + 6, y + CellHeight - 7, CellWidth - 12, font, ink);
        }

        for (int line = 0; line < footer.Length; line++)
            canvas.DrawText(footer[line], 6, gridHeight + (line + 1) * LabelPixels, SKTextAlign.Left, font, ink);

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        return file;
    }

    /// <summary>Draws a label in the sheet's font, narrowed to fit its cell when it would run into the next.</summary>
    private static void DrawFitted(SKCanvas canvas, string text, float x, float y, float room, SKFont font, SKPaint ink)
    {
        float width = font.MeasureText(text);
        if (width <= room)
        {
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, ink);
            return;
        }

        // Width grows about in step with font size, so a label 300 wide in a room of 248 drops
        // from size 15 to 12.4.
        using var narrowed = new SKFont(font.Typeface, font.Size * room / width);
        canvas.DrawText(text, x, y, SKTextAlign.Left, narrowed, ink);
    }

    private static void DrawView(SKCanvas canvas, Model model, Quaternion view, int size, int x, int y)
    {
        // Must match the painter's bytes: four to a pixel, with colour not multiplied by alpha.
        var format = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, ModelPainter.Paint(model, view, size, ModelBuilder.MaxLength));
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
    }
}
