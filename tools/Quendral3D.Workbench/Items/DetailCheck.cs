using Quendral3D.Engine.Models;
using Quendral3D.Game.Puzzle;
using SkiaSharp;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Quendral3D.Workbench.Items;

/// <summary>
/// Draws each kind with the game's own renderer as large as the board shows it, once with the copy that its level of detail takes at
/// that size and once whole, from the sheets' three views, and finds the kinds whose two pictures a player would tell apart.
/// </summary>
internal static class DetailCheck
{
    /// <summary>
    /// The board's camera shows 9.004 units across the 540 pixels of the small window, and a level's toys stand at its item scale
    /// unless it names another; a larger window shows them larger, with finer copies, so the small one is where copies show most.
    /// </summary>
    private const float BoardPixelsPerUnit = 540 / 9.004f;

    private const float ItemScale = LevelDTO.DefaultItemScalePercent / 100f;

    /// <summary>Two colours this far apart in CIE Lab (ΔE 1976) are told apart at a glance side by side.</summary>
    private const float SeenDifference = 12;

    /// <summary>
    /// The share of a toy's pixels that may differ so much before the toy reads otherwise: on a toy of 4,000 pixels, 160, a patch 13
    /// pixels across or a streak two pixels wide across it. The lost ribs and strands and the streaked facets that players noticed
    /// change 6 to 35 %; the specks where an edge lands a pixel over, or a highlight grows by a few pixels, stay under it.
    /// </summary>
    private const float MostChangedShare = 0.04f;

    private const int MarginPixels = 3, SheetScale = 3, SheetKinds = 12;

    /// <summary>The board's ground, over which the toys are compared, as their edges blend with it.</summary>
    private static readonly Vector3 Ground = new(0.16f, 0.2f, 0.43f);

    private static readonly TextureCache Textures = new();

    /// <summary>A kind's measure: the share of its pixels that a player sees change, in its worst view.</summary>
    public sealed record Finding(SheetItem Item, int Pixels, float ChangedShare, int WholeTriangles, int DrawnTriangles);

    /// <summary>
    /// Returns a line for each kind that its level of detail changes, and writes the kinds that change most side by side, whole,
    /// as drawn and with their changed pixels marked, into <paramref name="folder"/>, with every kind's share of changed pixels.
    /// </summary>
    public static List<string> Doubts(List<SheetItem> items, string folder)
    {
        // Each kind's copies are made at once, on all cores, rather than one by one as the drawing asks.
        Parallel.ForEach(items, item => _ = item.Model.Mesh.Simpler);
        using var display = Display.Open("Items", hidden: true);
        List<(Finding Finding, Pictures Pictures)> found = [.. items.Select(Measure)];
        var worst = found.OrderByDescending(entry => entry.Finding.ChangedShare).Take(SheetKinds).ToList();
        WriteSheet(Path.Combine(folder, "detail.png"), worst);
        File.WriteAllLines(Path.Combine(folder, "detail.txt"), found.Select(entry => entry.Finding)
            .OrderByDescending(finding => finding.ChangedShare)
            .Select(finding => $"{finding.Item.Kind} {finding.ChangedShare:0.000} {finding.WholeTriangles} {finding.DrawnTriangles}"));
        return
        [
            .. found.Where(entry => entry.Finding.ChangedShare > MostChangedShare).Select(entry => entry.Finding).Select(finding =>
                $"{finding.Item.Kind} changes on {finding.ChangedShare:0.0%} of its {finding.Pixels} pixels when drawn with "
                + $"{finding.DrawnTriangles} of its {finding.WholeTriangles} triangles"),
        ];
    }

    private static (Finding, Pictures) Measure(SheetItem item)
    {
        var mesh = item.Model.Mesh;
        float radius = MeshBounds.RadiusOf(mesh) * ItemScale;
        float pixels = radius * BoardPixelsPerUnit;
        int size = (int)MathF.Ceiling(2 * pixels) + 2 * MarginPixels;
        var drawn = mesh.ForRadius(pixels);
        Pictures? worst = null;
        float worstShare = -1;
        int worstPixels = 0;
        foreach (var view in ContactSheets.Views)
        {
            var pictures = new Pictures(size, Draw(mesh, view, radius, size, lod: false), Draw(mesh, view, radius, size, lod: true));
            var (share, covered) = Compare(pictures);
            if (share > worstShare)
                (worst, worstShare, worstPixels) = (pictures, share, covered);
        }

        return (new Finding(item, worstPixels, worstShare, mesh.TriangleCount, drawn.TriangleCount), worst!);
    }

    /// <summary>
    /// The toy on a transparent picture, premultiplied, rows from the top. Drawn whole, its radius counts as endless, which takes
    /// the whole mesh at any size.
    /// </summary>
    private static byte[] Draw(Mesh mesh, Quaternion view, float radius, int size, bool lod)
    {
        // A camera's picture takes the screen's shape, upright, so the square picture is the middle of a taller one.
        int height = (int)MathF.Ceiling(size / Screen.AspectRatio);
        var camera = new Camera
        {
            OrthographicSize = height / 2f / BoardPixelsPerUnit,
            Position = new Vector3(0, 0, -10),
            NearPlane = 1,
            FarPlane = 20,
        };
        var list = new DrawList();
        list.Clear(camera, null);
        var toWorld = Matrix4x4.CreateScale(ItemScale) * Matrix4x4.CreateFromQuaternion(view);
        float drawnRadius = lod ? radius : float.PositiveInfinity;
        list.Add(new ModelDraw(mesh, toWorld, drawnRadius, Color.White, Color.Clear, 1, Color.Clear, 0, CastsShadow: false));
        using var surface = new Surface(size, height, PixelFormat.UncompressedR8G8B8A8, hasDepth: true);
        using var multisampled = MultisampleBuffer.TryCreate(size, height);
        // Neither picture may stand in another copy for one still waiting for the frame's budget.
        Uploads.Reset();
        if (!SceneRenderer.Shared.Render(list, surface, multisampled, new Rect(0, 0, size, height), Textures))
            throw new InvalidOperationException($"A copy of {mesh.TriangleCount} triangles stood in for the one to be drawn.");
        return Read(surface, (height - size) / 2, size);
    }

    private static byte[] Read(Surface surface, int bottom, int size)
    {
        byte[] all = surface.ReadPixels(), square = new byte[size * size * 4];
        // A render target's rows run upwards.
        for (int row = 0; row < size; row++)
            all.AsSpan((bottom + size - 1 - row) * size * 4, size * 4).CopyTo(square.AsSpan(row * size * 4));
        return square;
    }

    /// <summary>
    /// The share of the toy's pixels, in either picture, that differ by <see cref="SeenDifference"/> or more from every pixel of the
    /// other picture within one pixel of them; and the number of the toy's pixels. An edge that moves by a pixel, as the copy's
    /// shape may, finds its colour beside it; a rib that is gone finds it nowhere.
    /// </summary>
    private static (float Share, int Pixels) Compare(Pictures pictures)
    {
        int size = pictures.Size;
        var (whole, drawn) = (Seen(pictures.Whole, size), Seen(pictures.Drawn, size));
        int covered = 0, changed = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = y * size + x;
                if (pictures.Whole[i * 4 + 3] == 0 && pictures.Drawn[i * 4 + 3] == 0)
                    continue;
                covered++;
                bool isChanged = Math.Max(Nearest(whole[i], drawn, x, y, size), Nearest(drawn[i], whole, x, y, size)) >= SeenDifference;
                pictures.Changed[i] = isChanged;
                changed += isChanged ? 1 : 0;
            }
        }

        return (covered == 0 ? 0 : (float)changed / covered, covered);
    }

    /// <summary>How near in colour the pixels of a picture round the given place come to the given colour.</summary>
    private static float Nearest(Vector3 colour, Vector3[] picture, int x, int y, int size)
    {
        float nearest = float.MaxValue;
        for (int v = Math.Max(0, y - 1); v <= Math.Min(size - 1, y + 1); v++)
        {
            for (int u = Math.Max(0, x - 1); u <= Math.Min(size - 1, x + 1); u++)
                nearest = MathF.Min(nearest, Vector3.Distance(colour, picture[v * size + u]));
        }

        return nearest;
    }

    /// <summary>Each pixel over the ground, in CIE Lab.</summary>
    private static Vector3[] Seen(byte[] picture, int size)
    {
        var lab = new Vector3[size * size];
        for (int i = 0; i < lab.Length; i++)
        {
            var colour = new Vector3(picture[i * 4], picture[i * 4 + 1], picture[i * 4 + 2]) / 255;
            float cover = picture[i * 4 + 3] / 255f;
            lab[i] = ToLab(ToLinear(colour + Ground * (1 - cover)));
        }

        return lab;
    }

    private static Vector3 ToLinear(Vector3 srgb)
    {
        static float Channel(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return new Vector3(Channel(srgb.X), Channel(srgb.Y), Channel(srgb.Z));
    }

    /// <summary>From linear sRGB to CIE Lab under daylight (D65).</summary>
    private static Vector3 ToLab(Vector3 rgb)
    {
        var xyz = new Vector3(
            (0.4124f * rgb.X + 0.3576f * rgb.Y + 0.1805f * rgb.Z) / 0.9505f,
            0.2126f * rgb.X + 0.7152f * rgb.Y + 0.0722f * rgb.Z,
            (0.0193f * rgb.X + 0.1192f * rgb.Y + 0.9505f * rgb.Z) / 1.089f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116;
        var (fx, fy, fz) = (F(xyz.X), F(xyz.Y), F(xyz.Z));
        return new Vector3(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>Rows of kinds: whole, as drawn, and the drawn picture with its changed pixels in magenta, each enlarged.</summary>
    private static void WriteSheet(string file, List<(Finding Finding, Pictures Pictures)> kinds)
    {
        const int Label = 20, Gap = 6;
        int cell = kinds.Count == 0 ? 1 : kinds.Max(kind => kind.Pictures.Size) * SheetScale;
        using var sheet = new SKBitmap(3 * (cell + Gap) + 260, Math.Max(1, kinds.Count) * (cell + Gap));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x29, 0x34, 0x6E));
        foreach (var (row, (finding, pictures)) in kinds.Index())
        {
            int y = row * (cell + Gap);
            byte[] marked = [.. pictures.Drawn];
            for (int i = 0; i < pictures.Changed.Length; i++)
            {
                if (pictures.Changed[i])
                    (marked[i * 4], marked[i * 4 + 1], marked[i * 4 + 2], marked[i * 4 + 3]) = (255, 0, 255, 255);
            }

            foreach (var (column, picture) in new[] { pictures.Whole, pictures.Drawn, marked }.Index())
                DrawEnlarged(canvas, picture, pictures.Size, column * (cell + Gap), y);
            canvas.DrawText($"{finding.Item.Kind}", 3 * (cell + Gap), y + Label, SKTextAlign.Left, font, ink);
            canvas.DrawText($"{finding.ChangedShare:0.0%} changed", 3 * (cell + Gap), y + 2 * Label, SKTextAlign.Left, font, ink);
            canvas.DrawText($"{finding.WholeTriangles} → {finding.DrawnTriangles} triangles", 3 * (cell + Gap), y + 3 * Label,
                SKTextAlign.Left, font, ink);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    private static void DrawEnlarged(SKCanvas canvas, byte[] picture, int size, int x, int y)
    {
        var format = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, picture);
        canvas.DrawImage(image, new SKRect(x, y, x + size * SheetScale, y + size * SheetScale), new SKSamplingOptions(SKFilterMode.Nearest));
    }

    /// <summary>One view of a kind, whole and as drawn, and which of its pixels a player sees change.</summary>
    private sealed record Pictures(int Size, byte[] Whole, byte[] Drawn)
    {
        public bool[] Changed { get; } = new bool[Size * Size];
    }
}
