namespace Quendral3D.Game.App;

/// <summary>Runs delayed actions and routines that outlive their scene, so they must check that their target still exists.</summary>
public sealed class VeskCoroutineController : VeskSingleton<VeskCoroutineController>
{
    private readonly List<(string Name, Routine Routine)> _named = [];

    /// <summary>Invokes an action after some seconds of game time, never within this call.</summary>
    public static void DoAfterGivenTime(float waitTime, Action? actionToInvoke) => Instance.After(waitTime, actionToInvoke);

    public static void DoAfterFixedUpdate(Action? actionToInvoke) => DoAfterGivenTime(Time.FixedDelta, actionToInvoke);

    public static Routine StartChildCoroutine(IEnumerator<Wait> routine) => Instance.Run(routine);

    /// <summary>Starts a routine under a name by which it can be stopped.</summary>
    [Named]
    public static void StartChildCoroutine(string name, IEnumerator<Wait> routine)
    {
        Instance._named.RemoveAll(entry => !entry.Routine.IsRunning);
        Instance._named.Add((name, Instance.Run(routine)));
    }

    public static void StopChildCoroutine(ref Routine? handle)
    {
        handle?.Stop();
        handle = null;
    }

    [Named]
    public static void StopChildCoroutine(string name)
    {
        foreach (var entry in Instance._named.Where(entry => entry.Name == name))
            entry.Routine.Stop();
    }

    [Named]
    public static void ProcessChildCoroutine(IEnumerator<Wait> routine, Action? actionToInvoke) =>
        ProcessMultipleChildCoroutines([routine], actionToInvoke);

    /// <summary>Runs routines one after another, each to its end, and then invokes an action.</summary>
    public static void ProcessMultipleChildCoroutines(IEnumerable<IEnumerator<Wait>> routines, Action? actionToInvoke)
    {
        StartChildCoroutine(InTurn());

        IEnumerator<Wait> InTurn()
        {
            foreach (var routine in routines)
                yield return StartChildCoroutine(routine);
            actionToInvoke.SafeInvoke();
        }
    }
}
