using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>
/// Collects what elements draw in a frame, in their own spaces. Nothing reaches the window until all is collected,
/// so an element may render into a texture of its own while it draws.
/// </summary>
public sealed class Painter
{
    private const int MaxTexturePixels = 4096;
    private const int SectorSlices = 8;

    private readonly TextureCache _textures;
    private readonly QuadBatch _batch;

    internal Painter(TextureCache textures, QuadBatch batch) => (_textures, _batch) = (textures, batch);

    internal PaintState State { get; set; }

    internal TextureCache Textures => _textures;

    /// <summary>
    /// True while the frame is collected for the window, which may draw a few moving pictures over the screen's kept picture rather
    /// than into it; false for a capture, whose picture must hold everything.
    /// </summary>
    internal bool MayDrawOver { get; set; }

    /// <summary>False when a rectangle lies so far outside the view that drawing it can be skipped.</summary>
    public bool IsNearView(Rect rect) => !rect.Transform(State.Transform).Grow(Screen.Width / 20f).Intersect(State.Clip).IsEmpty;

    public void Fill(Rect rect, Color color) => Add(Rlgl.GetTextureIdDefault(), rect, Rect.Unit, State.Transform, new Ink(color));

    public void DrawSprite(Sprite sprite, Rect rect, Ink ink) => DrawCropped(sprite, rect, rect, ink);

    /// <summary>
    /// Draws a copy that is turned (in radians) and sized freely; it is baked once, <paramref name="largestSide"/> units wide.
    /// </summary>
    public void DrawStamp(Sprite sprite, float largestSide, Vector2 center, Vector2 size, float angle, Ink ink)
    {
        var proportions = sprite.NaturalSize / Math.Max(sprite.NaturalSize.X, sprite.NaturalSize.Y);
        var (width, height) = Pixels(proportions * largestSide);
        var transform = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(center) * State.Transform;
        Add(_textures.Ask(sprite, width, height, State.Greyed), Rect.Around(default, size * proportions), Rect.Unit, transform, ink);
    }

    /// <summary>
    /// Draws a part, in fractions, of a premultiplied render target that covers a rectangle. Its rows run upwards; the drawing
    /// tells what it holds apart from what it held before, and the changes where it differs from an earlier one.
    /// </summary>
    internal void DrawRenderTexture(Texture2D texture, long drawing, Rect rect, Rect part, Ink ink, PictureChanges? changes = null)
    {
        var shown = new Rect(rect.At(part.Min), rect.Size * part.Size);
        if (shown.Width != 0 && ink.Tint.A > 0)
        {
            _batch.Add(texture.Id, Corners.Of(shown).Transform(State.Transform),
                Corners.Of(new Rect(part.Min.X, 1 - part.Min.Y, part.Width, -part.Height)), Faded(ink), State.Clip, drawing,
                new PictureFrame(Corners.Of(rect).Transform(State.Transform), changes));
        }
    }

    /// <summary>
    /// Draws the pictures of a flat view, which covers a rectangle, straight onto the screen and within the rectangle, as they come
    /// out in the view's own picture: each baked at its resolution and tinted by its ink and by the view's.
    /// </summary>
    internal void DrawFlatPictures(List<QuadDraw> quads, Matrix4x4 toClip, Rect rect, Ink ink)
    {
        var toScreen = Matrix3x2.CreateTranslation(Vector2.One) * Matrix3x2.CreateScale(rect.Size / 2)
            * Matrix3x2.CreateTranslation(rect.Min) * State.Transform;
        var clip = State.Clip.Intersect(Corners.Of(rect).Transform(State.Transform).Bounds());
        foreach (var (sprite, resolution, toWorld, own) in quads)
        {
            var toPlace = toWorld * toClip;
            var pixels = Vector2.Max(sprite.NaturalSize * resolution / Math.Max(sprite.NaturalSize.X, sprite.NaturalSize.Y), Vector2.One);
            var points = Corners.Of(new Rect(-0.5f, -0.5f, 1, 1));
            points = new Corners(Vector2.Transform(points.A, toPlace), Vector2.Transform(points.B, toPlace),
                Vector2.Transform(points.C, toPlace), Vector2.Transform(points.D, toPlace)).Transform(toScreen);
            var tinted = Faded(own with { Tint = own.Tint * ink.Tint });
            if (tinted.Tint.A > 0)
            {
                _batch.AddOverlay(_textures.Ask(sprite, (int)pixels.X, (int)pixels.Y, greyed: false), points, Corners.Of(Rect.Unit),
                    tinted, clip);
            }
        }
    }

    /// <summary>Draws the part of a sprite, stretched over <paramref name="rect"/>, that lies within <paramref name="shown"/>.</summary>
    internal void DrawCropped(Sprite sprite, Rect rect, Rect shown, Ink ink)
    {
        if (rect.IsEmpty || !IsNearView(shown))
            return;

        var (width, height) = Pixels(rect.Size);
        var part = new Rect((shown.Min - rect.Min) / rect.Size, shown.Size / rect.Size);
        var pixels = new Vector2(width, height);
        Add(_textures.Ask(sprite, width, height, State.Greyed), new Rect(part.Min * pixels, part.Size * pixels), part,
            Place(rect, pixels), ink);
    }

    internal void DrawSliced(Sprite sprite, Rect rect, float border, Ink ink)
    {
        if (rect.IsEmpty || !IsNearView(rect))
            return;

        var (side, _) = Pixels(new Vector2(3 * border));
        uint texture = _textures.Ask(sprite, side, side, State.Greyed);
        var edge = Vector2.Min(new Vector2(border), rect.Size / 2);
        ReadOnlySpan<Vector2> stops = [rect.Min, rect.Min + edge, rect.Max - edge, rect.Max];
        for (int cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var piece = Rect.Between(new(stops[column].X, stops[row].Y), new(stops[column + 1].X, stops[row + 1].Y));
            Add(texture, piece, new Rect(column / 3f, row / 3f, 1 / 3f, 1 / 3f), State.Transform, ink);
        }
    }

    /// <summary>Draws a share of a sprite, swept clockwise from the top.</summary>
    internal void DrawSector(Sprite sprite, Rect rect, float share, Ink ink)
    {
        var (width, height) = Pixels(rect.Size);
        uint texture = _textures.Ask(sprite, width, height, State.Greyed);
        var transform = Matrix3x2.CreateScale(rect.Size) * Matrix3x2.CreateTranslation(rect.Min) * State.Transform;
        for (int slice = 0; slice < share * SectorSlices; slice++)
        {
            Vector2 middle = new(0.5f);
            Vector2 from = OnEdge((float)slice / SectorSlices), to = OnEdge(Math.Min(share, (slice + 1f) / SectorSlices));
            _batch.Add(texture, new Corners(middle, to, from, middle).Transform(transform), new Corners(middle, to, from, middle),
                Faded(ink), State.Clip);
        }

        static Vector2 OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }

    /// <summary>Bakes only the two ends and stretches the column between them, so that a box can change its width for free.</summary>
    internal void DrawShape(ShapeStyle style, Rect rect, Ink ink)
    {
        if (rect.IsEmpty || !IsNearView(rect))
            return;

        var (width, height) = Pixels(rect.Size);
        float unit = style.Basis > 0 ? style.Basis * State.BakeScale : Math.Min(width, height);
        int margin = style.MarginPixels(unit), cap = style.CapPixels(unit, height) + margin;
        int fullWidth = width + 2 * margin, fullHeight = height + 2 * margin, bakedWidth = Math.Min(fullWidth, 2 * cap + 2);
        uint texture = _textures.Ask(style, bakedWidth, fullHeight, unit, State.Greyed);
        var transform = Matrix3x2.CreateTranslation(-margin, -margin) * Place(rect, new Vector2(width, height));
        float half = bakedWidth / 2f;
        Add(texture, new Rect(0, 0, half, fullHeight), new Rect(0, 0, 0.5f, 1), transform, ink);
        Add(texture, new Rect(half, 0, fullWidth - bakedWidth, fullHeight), new Rect(0.5f, 0, 0, 1), transform, ink);
        Add(texture, new Rect(fullWidth - half, 0, half, fullHeight), new Rect(0.5f, 0, 0.5f, 1), transform, ink);
    }

    private (int Width, int Height) Pixels(Vector2 size)
    {
        var pixels = Vector2.Clamp(Vector2.Round(size * State.BakeScale), Vector2.One, new Vector2(MaxTexturePixels));
        return ((int)pixels.X, (int)pixels.Y);
    }

    /// <summary>
    /// From a texture's pixels to the screen's; where the two are the same size they are aligned, which keeps text sharp.
    /// </summary>
    private Matrix3x2 Place(Rect rect, Vector2 pixels)
    {
        var place = Matrix3x2.CreateScale(rect.Size / pixels) * Matrix3x2.CreateTranslation(rect.Min) * State.Transform;
        bool isOneToOne = place is { M12: 0, M21: 0 } && Math.Abs(place.M11 - 1) * pixels.X < 0.6f
            && Math.Abs(place.M22 - 1) * pixels.Y < 0.6f;
        return isOneToOne ? Matrix3x2.CreateTranslation(Vector2.Round(place.Translation)) : place;
    }

    private Ink Faded(Ink ink) => ink with { Tint = ink.Tint.WithAlpha(ink.Tint.A * State.Alpha) };

    private void Add(uint texture, Rect rect, Rect source, Matrix3x2 transform, Ink ink, long drawing = 0)
    {
        if (rect.Width != 0 && ink.Tint.A > 0)
            _batch.Add(texture, Corners.Of(rect).Transform(transform), Corners.Of(source), Faded(ink), State.Clip, drawing);
    }
}
