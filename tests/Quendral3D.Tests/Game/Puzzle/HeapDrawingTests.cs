/*
 * Plays a level in a simulated game until its heap has settled, then projects every mesh vertex of
 * every item to the screen and requires all of them to lie inside the heap's well, at two screen
 * sizes.
 */
namespace Quendral3D.Tests;

/// <summary>How a level's heap is drawn on the mat.</summary>
public sealed class HeapDrawingTests
{
    /// <summary>A level with billboards, whose heap on the first seed leans on both side walls.</summary>
    private const int LevelWithBillboards = 30;

    private const double SettlingSeconds = 3;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void EveryToyOfASettledHeapIsDrawnWithinTheMatsRim(int width, int height)
    {
        using var game = new GameDriver { ScreenSize = (width, height) }.LaunchToMenu();
        game.DismissPopups().StartLevel(LevelWithBillboards).Pass(SettlingSeconds);
        var view = game.Gameplay.Find<BoardView>()!;
        var well = view.FindAll<CameraView>().Single(camera => camera.Name == "Heap").Parent as Element;
        var inside = Rect.Around(well!.Position, well.Size);

        // Without a billboard item the chosen level would no longer exercise the case it was
        // picked for.
        Assert.Contains(game.Items, item => item is GadsmeItem);
        Assert.All(game.Items, item =>
        {
            var drawn = Array.ConvertAll(item.View.Model!.Mesh.Positions, point => view.PlaceOf(item.View.TransformPoint(point)));
            // The two extreme corners bound every drawn point, so testing them against the
            // rectangle covers the whole item.
            var (min, max) = (drawn.Aggregate(Vector2.Min), drawn.Aggregate(Vector2.Max));
            Assert.True(inside.Contains(min) && inside.Contains(max), $"{item.View.Model.Name} is drawn from {min} to {max}, beyond the well from {inside.Min} to {inside.Max}");
        });
    }
}
