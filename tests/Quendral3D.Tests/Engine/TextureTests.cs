namespace Quendral3D.Tests;

/// <summary>Baking pictures into pixels.</summary>
public sealed class TextureTests
{
    /// <summary>
    /// The board's edges are mostly straight, which the top of a band moves by a few levels of antialiasing at most; a seam or a
    /// shifted band differs by far more.
    /// </summary>
    private const int MostLevelsApart = 3;

    /// <summary>Long enough for the cache to let go of a picture that no frame asks for.</summary>
    private const int UnusedFramesSwept = TextureCache.UnusedFramesKept + 60;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureBakedInBandsMatchesOneBakedWhole(bool greyed)
    {
        using var whole = TextureCache.Rasterise("backgrounds/board", 333, 601, greyed, bands: 1);
        using var banded = TextureCache.Rasterise("backgrounds/board", 333, 601, greyed, bands: 7);

        byte[] expected = whole.GetPixelSpan().ToArray(), actual = banded.GetPixelSpan().ToArray();
        Assert.Equal(expected.Length, actual.Length);
        int worst = 0;
        for (int i = 0; i < expected.Length; i++)
            worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        Assert.InRange(worst, 0, MostLevelsApart);
        Assert.True(expected.Distinct().Count() > 16, "The picture should not be blank.");
    }

    /// <summary>
    /// A frame that asks for new pictures is not drawn until all of them are ready, so that no popup shows half painted; a capture,
    /// which may not wait, has them painted there and then; and a picture dropped while it was painted is never uploaded.
    /// </summary>
    [Fact]
    public void NewPicturesHoldTheFrameUntilAllAreBaked()
    {
        List<(int Width, int Height)> uploads = [];
        var batch = new QuadBatch();
        var cache = CountingUploads(uploads);

        uint standIn = cache.Ask("backgrounds/board", 40, 60, greyed: false);
        Assert.False(cache.BakeWaiting(batch, mayWait: true));
        Assert.Equal(standIn, cache.Ask("backgrounds/board", 40, 60, greyed: false));
        Assert.True(cache.BakeWaiting(batch, mayWait: false));
        Assert.Equal(1u, cache.Ask("backgrounds/board", 40, 60, greyed: false));

        // One asked for while others paint comes with them; the frame is held until both are in, however long that takes. With
        // no budget at all, each frame still lets its first upload through.
        Runtime.UploadBudgetMilliseconds = 0;
        cache.Ask("backgrounds/board", 30, 30, greyed: false);
        Assert.False(cache.BakeWaiting(batch, mayWait: true));
        cache.Ask("backgrounds/board", 20, 30, greyed: true);
        while (!cache.BakeWaiting(batch, mayWait: true))
        {
            Assert.DoesNotContain((20, 30), uploads);

            // Each try is a frame of its own, with an upload budget of its own, as in the game: an upload slower than the
            // budget must not hold the rest back for ever.
            Time.BeginFrame();
        }
        Assert.Equal([(40, 60), (30, 30), (20, 30)], uploads);
        Uploads.Reset();

        // Emptied while it paints, as when the window closes.
        var emptied = CountingUploads(uploads);
        emptied.Ask("backgrounds/board", 10, 10, greyed: false);
        Assert.False(emptied.BakeWaiting(batch, mayWait: true));
        emptied.Clear();
        Assert.True(emptied.BakeWaiting(batch, mayWait: false));
        Assert.Equal(3, uploads.Count);
    }

    /// <summary>
    /// A picture asked for and then no longer shown, before it was painted, is let go whole: it is never painted or uploaded, and
    /// the next frame is not held for it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureDroppedBeforeItIsPaintedIsNotPainted(bool emptied)
    {
        List<(int Width, int Height)> uploads = [];
        var cache = CountingUploads(uploads);
        cache.Ask("backgrounds/board", 50, 50, greyed: false);
        if (emptied)
            cache.Clear();
        else
            for (int frame = 0; frame < UnusedFramesSwept; frame++)
                cache.EndFrame();

        Assert.True(cache.BakeWaiting(new QuadBatch(), mayWait: true));
        Assert.Empty(uploads);
        Assert.Equal(0, cache.Bytes);
    }

    /// <summary>
    /// A frame held while its pictures paint shows the last frame's picture again with what was drawn over it: what that is drawn
    /// with stays, though the held frame does not ask for it and the cache is over its budget, which lets go of all else unused.
    /// </summary>
    [Fact]
    public void AFrameHeldKeepsWhatTheWindowDrawsOverTheLastPicture()
    {
        const int OverBudgetSide = 3700;
        List<(int Width, int Height)> uploads = [];
        List<uint> unloaded = [];
        var cache = new TextureCache(bitmap =>
        {
            uploads.Add((bitmap.Width, bitmap.Height));
            return new Raylib_cs.Texture2D { Id = (uint)uploads.Count, Width = bitmap.Width, Height = bitmap.Height };
        }, texture => unloaded.Add(texture.Id));
        var batch = new QuadBatch();
        var screen = new Rect(0, 0, 540, 960);
        uint twinkle = cache.Get("backgrounds/board", 16, 16, greyed: false).Id;
        uint below = cache.Get("backgrounds/board", 20, 20, greyed: false).Id;
        batch.Add(below, Corners.Of(screen), Corners.Of(Rect.Unit), new Ink(Color.White), screen);
        batch.AddOverlay(twinkle, Corners.Of(new Rect(10, 10, 16, 16)), Corners.Of(Rect.Unit), new Ink(Color.White), screen);
        Assert.True(cache.BakeWaiting(batch, mayWait: false));
        batch.Arrange(mayDrawOver: true);
        batch.Settle();
        cache.EndFrame();

        // The next frame shows a large new picture alone, which must first be painted.
        cache.Ask("backgrounds/board", OverBudgetSide, OverBudgetSide, greyed: false);
        Assert.False(cache.BakeWaiting(batch, mayWait: true));
        batch.Discard();
        cache.EndFrame();
        Assert.Equal([below], unloaded);

        Assert.True(cache.BakeWaiting(batch, mayWait: false));
        cache.Clear();
    }

    /// <summary>
    /// Once a new scene has settled, the pictures that only the scenes before it showed go, window-sized backgrounds among them,
    /// rather than wait out the usual frames unused; those it shows as well stay.
    /// </summary>
    [Fact]
    public void ANewSceneLetsGoOfWhatOnlyTheSceneLeftShowed()
    {
        List<uint> unloaded = [];
        uint uploads = 0;
        var cache = new TextureCache(
            bitmap => new Raylib_cs.Texture2D { Id = ++uploads, Width = bitmap.Width, Height = bitmap.Height },
            texture => unloaded.Add(texture.Id));
        uint left = cache.Get("backgrounds/board", 30, 30, greyed: false).Id;
        uint shared = cache.Get("backgrounds/board", 20, 20, greyed: false).Id;
        cache.EndFrame(scene: 1);

        for (int frame = 0; frame < TextureCache.SceneSettlingFrames; frame++)
        {
            Assert.Equal(shared, cache.Get("backgrounds/board", 20, 20, greyed: false).Id);
            cache.EndFrame(scene: 2);
        }

        Assert.Empty(unloaded);
        cache.Get("backgrounds/board", 20, 20, greyed: false);
        cache.EndFrame(scene: 2);
        Assert.Equal([left], unloaded);
    }

    private static TextureCache CountingUploads(List<(int Width, int Height)> uploads) => new(bitmap =>
    {
        uploads.Add((bitmap.Width, bitmap.Height));
        return new Raylib_cs.Texture2D { Id = (uint)uploads.Count, Width = bitmap.Width, Height = bitmap.Height };
    });
}
