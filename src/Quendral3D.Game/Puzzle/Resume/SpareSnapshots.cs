namespace Quendral3D.Game.Puzzle;

/// <summary>Snapshots of a board that nothing reads any more, handed back by the writing thread and taken by the main one.</summary>
internal sealed class SpareSnapshots
{
    private readonly Stack<Progress> _spares = [];

    public void Give(Progress progress)
    {
        lock (_spares)
            _spares.Push(progress);
    }

    public Progress? Take()
    {
        lock (_spares)
            return _spares.TryPop(out var progress) ? progress : null;
    }
}
