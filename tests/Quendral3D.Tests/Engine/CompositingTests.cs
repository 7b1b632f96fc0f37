namespace Quendral3D.Tests;

/// <summary>Which pixels of the kept screen picture a frame draws again.</summary>
public sealed class CompositingTests
{
    private static readonly Rect Screen = new(0, 0, 540, 960);

    [Fact]
    public void AFrameDrawsAgainOnlyWhereItsQuadsDiffer()
    {
        var batch = new QuadBatch();
        Frame(batch, Panel(10), Panel(20), Panel(30));
        Assert.True(batch.FindChanges().IsWhole, "The first frame has nothing to keep.");
        batch.Settle();

        Frame(batch, Panel(10), Panel(20), Panel(30));
        Assert.Equal(0, batch.FindChanges().Count);
        batch.Settle();

        // A moved quad is drawn again where it was and where it is.
        Frame(batch, Panel(10), Panel(20) with { Box = new Rect(300, 700, 40, 40) }, Panel(30));
        Assert.Equal([Around(20), Around(new Rect(300, 700, 40, 40))], Areas(batch.FindChanges()));
        batch.Settle();

        // A quad that comes or goes shifts the rest, which are still the same.
        Frame(batch, Panel(10), Panel(15), Panel(20) with { Box = new Rect(300, 700, 40, 40) }, Panel(30));
        Assert.Equal([Around(15)], Areas(batch.FindChanges()));
        batch.Settle();

        batch.Forget();
        Frame(batch, Panel(10), Panel(15), Panel(20) with { Box = new Rect(300, 700, 40, 40) }, Panel(30));
        Assert.True(batch.FindChanges().IsWhole, "A forgotten picture is drawn whole.");
    }

    [Fact]
    public void ARenderTargetDrawnAgainChangesItsQuadThoughNothingElseDoes()
    {
        var batch = new QuadBatch();
        var view = Panel(40) with { Drawing = 7 };
        Frame(batch, Panel(10), view);
        batch.Settle();

        Frame(batch, Panel(10), view with { Drawing = 8 });
        Assert.Equal([Around(40)], Areas(batch.FindChanges()));
    }

    [Fact]
    public void ARenderTargetThatKnowsWhereItChangedIsDrawnAgainOnlyThere()
    {
        var view = new Rect(0, 100, 540, 600);
        // The left half of the picture holds two things; the right one changed.
        var changes = new PictureChanges { Since = 7, Parts = { new Rect(0.25f, 0.5f, 0.1f, 0.1f) } };
        var batch = new QuadBatch();
        Picture(batch, view, new Rect(0, 0, 0.5f, 1), 7, null);
        batch.Settle();

        // What the picture shows grows, yet only the changed part of it is new.
        Picture(batch, view, new Rect(0, 0, 0.6f, 1), 8, changes);
        Assert.Equal([PixelBox.Around(new Rect(135, 400, 54, 60))], Areas(batch.FindChanges()));
        batch.Settle();

        // Changes measured against a drawing that the screen does not show, or a picture that has moved, say nothing.
        Picture(batch, view, new Rect(0, 0, 0.6f, 1), 9, changes);
        var reach = PixelBox.Around(new Rect(0, 100, 324, 600)).Intersect(PixelBox.Rounded(Screen));
        Assert.Equal([reach], Areas(batch.FindChanges()));
        batch.Settle();
        var moved = view with { Min = view.Min + Vector2.UnitX };
        Picture(batch, moved, new Rect(0, 0, 0.6f, 1), 10, new PictureChanges { Since = 9, Parts = { changes.Parts[0] } });
        Assert.Equal([reach with { Right = reach.Right + 1 }], Areas(batch.FindChanges()));
    }

    [Fact]
    public void MovingPicturesDrawnOverTheScreenStayOutOfItsPictureUntilSomethingCollectedLaterReachesThem()
    {
        var batch = new QuadBatch();
        void Frame(params Shape[] shapes) => CompositingTests.Frame(batch, shapes);
        // A twinkle is collected between what lies below it and what lies above it.
        void Twinkled(float twinkle, float above)
        {
            Frame(Panel(10));
            batch.AddOverlay(1, Corners.Of(Panel(twinkle).Box), Corners.Of(Rect.Unit), new Ink(Color.White), Screen);
            Frame(Panel(above));
            batch.Arrange(mayDrawOver: true);
        }

        Twinkled(15, 300);
        batch.Settle();
        Twinkled(18, 300);
        Assert.Equal(0, batch.FindChanges().Count);
        batch.Settle();
        Frame(Panel(10), Panel(300));
        Assert.Equal(0, batch.FindChanges().Count);
        batch.Settle();

        // Drawn over all, the twinkle would cover the panel above it: it goes into the picture, where it was collected, which then
        // is the very picture of the same quads collected without an overlay.
        Twinkled(18, 40);
        Assert.NotEqual(0, batch.FindChanges().Count);
        batch.Settle();
        Frame(Panel(10), Panel(18), Panel(40));
        Assert.Equal(0, batch.FindChanges().Count);
    }

    [Fact]
    public void AQuadThatKeepsMovingIsDrawnOverThePictureForTheWindowAndBackInItOnceStill()
    {
        var batch = new QuadBatch();
        int Changes(bool mayDrawOver, float moving, float above = 300)
        {
            Frame(batch, Panel(10), Panel(moving), Panel(above));
            batch.Arrange(mayDrawOver);
            int count = batch.FindChanges().Count;
            batch.Settle();
            return count;
        }

        Changes(true, 100);
        Assert.Equal(1, Changes(true, 102));
        // Moved in two frames running, it leaves the picture once, and then moves over it without drawing into it.
        Assert.Equal(1, Changes(true, 104));
        Assert.Equal(0, Changes(true, 106));
        Assert.Equal(0, Changes(true, 108));
        // Come to rest, it goes back into the picture.
        Assert.Equal(1, Changes(true, 108));
        Assert.Equal(0, Changes(true, 108));

        // Under a quad collected after it, or for a capture, it is drawn into the picture in every frame.
        Changes(true, 110, above: 120);
        Changes(true, 112, above: 120);
        Assert.Equal(1, Changes(true, 114, above: 120));
        Changes(true, 116);
        Changes(true, 118);
        Assert.Equal(1, Changes(false, 120));
        Assert.Equal(1, Changes(false, 122));
    }

    [Fact]
    public void AClipBoundsTheArea()
    {
        var batch = new QuadBatch();
        var clipped = Panel(50) with { Clip = new Rect(50, 50, 10, 10) };
        Frame(batch, clipped);
        batch.Settle();

        Frame(batch, clipped with { Tint = new Color(1, 0, 0) });
        Assert.Equal([new PixelBox(50, 50, 60, 60)], Areas(batch.FindChanges()));
    }

    [Fact]
    public void ManyChangesJoinIntoAFewBoxesAndThoseLeavingLittleRedrawTheWholeScreen()
    {
        PixelBox screen = new(0, 0, 540, 960);
        var areas = new ChangedAreas();
        areas.Reset(screen);
        areas.Add(new PixelBox(0, 0, 10, 10));
        areas.Add(new PixelBox(5, 5, 20, 20));
        areas.Add(new PixelBox(100, 100, 110, 110));
        Assert.Equal([new PixelBox(0, 0, 20, 20), new PixelBox(100, 100, 110, 110)], Areas(areas));
        // Joining two boxes makes one that now reaches a third.
        areas.Add(new PixelBox(15, 15, 105, 105));
        Assert.Equal([new PixelBox(0, 0, 110, 110)], Areas(areas));

        areas.Reset(screen);
        PixelBox[] twinkles = [.. Enumerable.Range(0, 20).Select(i => new PixelBox(i * 25, (i % 3) * 300, i * 25 + 10, (i % 3) * 300 + 10))];
        foreach (var twinkle in twinkles)
            areas.Add(twinkle);
        Assert.False(areas.IsWhole, "Many small boxes join into a few rather than the whole.");
        Assert.InRange(areas.Count, 2, 16);
        Assert.All(twinkles, twinkle => Assert.Contains(Areas(areas), area => area.Union(twinkle) == area));
        Assert.True(Areas(areas).Sum(area => area.Area) < screen.Area / 4, "Boxes far apart are not joined.");

        // A redrawn heap is one large box, and the interface round it stays as it was.
        areas.Reset(screen);
        areas.Add(new PixelBox(0, 100, 540, 900));
        Assert.Equal([new PixelBox(0, 100, 540, 900)], Areas(areas));
        areas.Add(new PixelBox(0, 0, 540, 90));
        Assert.True(areas.IsWhole, "Boxes that leave little of the screen become the whole.");
    }

    [Fact]
    public void AnUprightQuadIsCutToABoxWithItsTextureAndATurnedOneIsLeftToTheScissor()
    {
        var box = new PixelBox(20, 20, 40, 60);
        ScreenQuad Quad(Corners points, Corners source) => new(1, 0, points, source, new Ink(Color.White), new PixelBox(0, 0, 540, 960));

        // From 10 to 50 across and up, showing the texture's left half, upside down as a render target's rows run.
        Assert.True(QuadBatch.TryCut(Quad(Corners.Of(new Rect(10, 10, 40, 40)), Corners.Of(new Rect(0, 1, 0.5f, -1))), box,
            out var points, out var source));
        Assert.Equal(Corners.Of(new Rect(20, 20, 20, 30)), points);
        Assert.Equal(Corners.Of(new Rect(0.125f, 0.75f, 0.25f, -0.75f)), source);

        // Mirrored, it keeps its corners' order, and the cut keeps the texture where it was on the screen.
        var mirrored = new Corners(new(50, 10), new(10, 10), new(10, 50), new(50, 50));
        Assert.True(QuadBatch.TryCut(Quad(mirrored, Corners.Of(Rect.Unit)), box, out points, out source));
        Assert.Equal(new Corners(new(40, 20), new(20, 20), new(20, 50), new(40, 50)), points);
        Assert.Equal(new Vector2(0.25f, 0.25f), source.A);
        Assert.Equal(new Vector2(0.75f, 1), source.C);

        var turned = Corners.Of(new Rect(10, 10, 40, 40)).Transform(Matrix3x2.CreateRotation(0.1f, new Vector2(30, 30)));
        Assert.False(QuadBatch.TryCut(Quad(turned, Corners.Of(Rect.Unit)), box, out _, out _));
    }

    private static Shape Panel(float x) => new(new Rect(x, x, 30, 30), 1, 0, Color.White, Screen);

    private static PixelBox Around(float x) => Around(Panel(x).Box);

    private static PixelBox Around(Rect box) => PixelBox.Around(box);

    private static void Frame(QuadBatch batch, params Shape[] shapes)
    {
        foreach (var shape in shapes)
            batch.Add(shape.Texture, Corners.Of(shape.Box), Corners.Of(Rect.Unit), new Ink(shape.Tint), shape.Clip, shape.Drawing);
    }

    /// <summary>A view's picture on the screen, as the painter hands it over.</summary>
    private static void Picture(QuadBatch batch, Rect view, Rect part, long drawing, PictureChanges? changes)
    {
        var shown = new Rect(view.At(part.Min), view.Size * part.Size);
        batch.Add(1, Corners.Of(shown), Corners.Of(part), new Ink(Color.White), Screen, drawing,
            new PictureFrame(Corners.Of(view), changes));
    }

    private static List<PixelBox> Areas(ChangedAreas areas) =>
        [.. Enumerable.Range(0, areas.Count).Select(i => areas[i]).OrderBy(box => (box.Left, box.Bottom))];

    private readonly record struct Shape(Rect Box, uint Texture, long Drawing, Color Tint, Rect Clip);
}
