namespace Quendral3D.Game.App;

/// <summary>Yielded by a routine to wait until a task has completed, failed or been cancelled.</summary>
[Named]
public sealed record YieldTaskWithOneParameter<T>(Task<T> Task)
{
    public static implicit operator Wait(YieldTaskWithOneParameter<T> wait) => Wait.Until(() => wait.Task.IsCompleted);
}
