namespace Quendral3D.Engine;

public partial class Node
{
    /// <summary>Hands the node to its pool; set only while the node is out.</summary>
    internal Action? ReturnHome
    {
        get;
        set
        {
            field = value;
            IsPooled = true;
        }
    }

    private bool IsPooled { get; set; }

    /// <summary>
    /// Ends the node's routines and tweens, deactivates it and gives it back to its pool. A second return is ignored,
    /// and a node that no pool made is destroyed.
    /// </summary>
    public void ReturnToPool()
    {
        if (!IsPooled)
            Destroy();
        if (IsDestroyed || ReturnHome is not { } returnHome)
            return;

        ReturnHome = null;
        Tween.KillWithin(this);
        Active = false;
        returnHome();
    }
}
