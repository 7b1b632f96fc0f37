namespace Quendral3D.Tests;

/// <summary>What a frame may hand to the graphics card.</summary>
public sealed class UploadTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void UploadsBeyondTheFramesBudgetWaitForTheNextFrameAndTheFirstOfAFrameAlwaysGoes()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        int Upload(int slowMilliseconds) => Uploads.Timed(() =>
        {
            clock.Advance(TimeSpan.FromMilliseconds(slowMilliseconds));
            return slowMilliseconds;
        });

        Uploads.Clock = clock;
        Runtime.UploadBudgetMilliseconds = 4;
        _game.Frames();
        Assert.True(Uploads.CanUpload);
        Upload(1);
        Assert.True(Uploads.CanUpload, "A millisecond of four leaves room.");
        Upload(4);
        Assert.False(Uploads.CanUpload, "The budget is spent.");

        _game.Frames();
        Assert.True(Uploads.CanUpload);
        Runtime.UploadBudgetMilliseconds = 0;
        Assert.True(Uploads.CanUpload, "Without a budget, one upload a frame still goes.");
        Upload(0);
        Assert.False(Uploads.CanUpload);
    }

    /// <summary>
    /// New pictures whose uploads outlast the budget come in over several frames, and the screen keeps its last frame until the
    /// last of them is in, so that nothing shows blank; a frame that may not wait, as a capture's, takes them all at once.
    /// </summary>
    [Fact]
    public void PicturesBeyondTheBudgetKeepTheScreenHeldUntilTheLastIsUploaded()
    {
        const int SlowUploadMilliseconds = 3;
        List<long> uploadFrames = [];
        var batch = new QuadBatch();
        var cache = new TextureCache(bitmap =>
        {
            uploadFrames.Add(Time.FrameCount);
            Busy(SlowUploadMilliseconds);
            return new Raylib_cs.Texture2D { Id = (uint)uploadFrames.Count, Width = bitmap.Width, Height = bitmap.Height };
        });
        Runtime.UploadBudgetMilliseconds = 2;
        _game.Frames();

        (int Width, int Height)[] sizes = [(40, 60), (30, 30), (20, 30)];
        uint[] AskAll() => [.. sizes.Select(size => cache.Ask("backgrounds/board", size.Width, size.Height, greyed: false))];
        AskAll();
        int uploaded = 0;
        while (!cache.BakeWaiting(batch, mayWait: true))
        {
            // The painting takes its own time while the pinned clock stands still; a frame goes on only once it has uploaded, so
            // that a slow painting never runs the clock past the longest hold.
            if (uploadFrames.Count > uploaded)
            {
                uploaded = uploadFrames.Count;
                _game.Frames();
            }

            AskAll();
        }

        Assert.Equal([1u, 2u, 3u], AskAll().Order());
        Assert.Equal(sizes.Length, uploadFrames.Distinct().Count());

        sizes = [(10, 10), (12, 12), (14, 14)];
        AskAll();
        _game.Frames();
        Assert.True(cache.BakeWaiting(batch, mayWait: false));
        Assert.Equal(6, uploadFrames.Count);
        Assert.Single(uploadFrames.Skip(3).Distinct());
    }

    /// <summary>Busy rather than asleep, as an upload is.</summary>
    private static int Busy(int milliseconds)
    {
        for (var began = DateTime.UtcNow; (DateTime.UtcNow - began).TotalMilliseconds < milliseconds;)
        {
        }

        return milliseconds;
    }
}
