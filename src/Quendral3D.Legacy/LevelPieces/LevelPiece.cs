namespace Quendral3D.Legacy;

/// <summary>A pooled piece of a level, which goes back to its pool once however often it is destroyed.</summary>
public abstract class LevelPiece : Node3D
{
    private bool _isDestroyed;

    [Named]
    public LevelController? LevelController => FindAncestor<LevelController>();

    protected void Revive() => _isDestroyed = false;

    protected void Retire(Action? first = null)
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        first?.Invoke();
        ReturnToPool();
    }
}
