namespace Quendral3D.Tests;

/// <summary>What a frame may hand to the graphics card.</summary>
public sealed class UploadTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void UploadsBeyondTheFramesBudgetWaitForTheNextFrameAndTheFirstOfAFrameAlwaysGoes()
    {
        int Upload(int slowMilliseconds) => Uploads.Timed(() =>
        {
            // Busy rather than asleep, as an upload is.
            for (var began = DateTime.UtcNow; (DateTime.UtcNow - began).TotalMilliseconds < slowMilliseconds;)
            {
            }

            return slowMilliseconds;
        });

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
}
