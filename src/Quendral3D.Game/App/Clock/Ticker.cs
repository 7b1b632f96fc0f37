namespace Quendral3D.Game.App;

/// <summary>The routine of a view that shows a running time.</summary>
public static class Ticker
{
    /// <summary>
    /// Calls back every real second, so also while the game is paused, just after the game's clock turns a second: every view
    /// of one countdown then shows the same time, whenever it was opened.
    /// </summary>
    public static IEnumerator<Wait> EverySecond(Action redraw)
    {
        while (true)
        {
            yield return Wait.RealSeconds(Controllers.TimeController.SecondsToNextTick());
            redraw();
        }
    }
}
