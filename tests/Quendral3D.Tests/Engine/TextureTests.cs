namespace Quendral3D.Tests;

/// <summary>Baking pictures into pixels.</summary>
public sealed class TextureTests
{
    /// <summary>
    /// The board's edges are mostly straight, which the top of a band moves by a few levels of antialiasing at most; a seam or a
    /// shifted band differs by far more.
    /// </summary>
    private const int MostLevelsApart = 3;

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
}
