namespace Quendral3D.Workbench.Driving;

/// <summary>A reply kept from the game.</summary>
public sealed class HeldReply
{
    private Action? _deliver;

    /// <summary>True from the backend's answer until the release.</summary>
    public bool IsHeld => _deliver is not null;

    /// <summary>Hands the reply to the game in its next frame.</summary>
    public void Release()
    {
        Inbox.Post(_deliver ?? throw new InvalidOperationException("No reply is being held."));
        _deliver = null;
    }

    internal void Hold(Action deliver) => _deliver = deliver;
}
