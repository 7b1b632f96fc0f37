using System.Collections.Concurrent;

namespace Quendral3D.Engine;

/// <summary>Brings answers from outside (HTTP, sockets, services) to the main thread, always in a later frame.</summary>
public static class Inbox
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly List<(Task Work, Action Deliver)> Awaited = [];

    /// <summary>How many awaited tasks have not finished yet.</summary>
    public static int Outstanding
    {
        get
        {
            int count = 0;
            foreach (var (work, _) in Awaited)
                count += work.IsCompleted ? 0 : 1;
            return count;
        }
    }

    /// <summary>Queues an action for the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>
    /// Delivers a task's result once it has finished; a task that throws is reported as a failure instead.
    /// The headless host lets such tasks finish before it moves the clock. Main thread only.
    /// </summary>
    public static void Await<T>(Task<T> work, Action<T> onDone) => Awaited.Add((work, () => onDone(work.GetAwaiter().GetResult())));

    /// <inheritdoc cref="Await{T}"/>
    public static void Await(Task work, Action? onDone = null)
    {
        Awaited.Add((work, Finish));

        void Finish()
        {
            work.GetAwaiter().GetResult();
            onDone?.Invoke();
        }
    }

    internal static void Deliver()
    {
        int posted = Posted.Count;
        for (int i = 0, known = Awaited.Count; i < known; i++)
        {
            var (work, deliver) = Awaited[i];
            if (!work.IsCompleted)
                continue;

            Awaited.RemoveAt(i--);
            known--;
            Failures.Guard(deliver);
        }

        while (posted-- > 0 && Posted.TryDequeue(out var action))
            Failures.Guard(action);
    }

    internal static void Reset()
    {
        Posted.Clear();
        Awaited.Clear();
    }
}
