namespace Quendral3D.Game.App;

/// <summary>The routine of a view that shows a running time.</summary>
public static class Ticker
{
    /// <summary>Calls back every real second, so also while the game is paused. The first call comes within a second.</summary>
    public static IEnumerator<Wait> EverySecond(Action redraw)
    {
        yield return Wait.RealSeconds((float)(Time.Real % 1));
        while (true)
        {
            redraw();
            yield return Wait.RealSeconds(1);
        }
    }
}
