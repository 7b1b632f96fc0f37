namespace Quendral3D.Engine;

/// <summary>Keeps one failing callback from ending the frame: the exception is logged and reported, and the frame goes on.</summary>
public static class Failures
{
    public static event Action<Exception>? Reported;

    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>Runs a step on its state: a static lambda is made once, where a method group of an instance is made at each call.</summary>
    public static void Guard<T>(T state, Action<T> step)
    {
        try
        {
            step(state);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    public static void Report(Exception failure)
    {
        Log.Exception(failure);
        Reported?.Invoke(failure);
    }

    internal static void Reset() => Reported = null;
}
