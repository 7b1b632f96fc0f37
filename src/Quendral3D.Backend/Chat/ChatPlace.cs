namespace Quendral3D.Backend;

/// <summary>
/// The place that one open chat socket takes in its address's share. While the socket is not in its team's room, having never
/// joined or having left, a newcomer at a full address may take the place, and the socket is closed.
/// </summary>
internal sealed class ChatPlace(ClientAddress from)
{
    private readonly Lock _gate = new();
    private Action? _end;
    private bool _isTaken;
    private volatile bool _isInRoom;

    public ClientAddress From => from;

    /// <summary>Whether the socket is in its team's room, where no newcomer can take its place.</summary>
    public bool IsInRoom
    {
        get => _isInRoom;
        set => _isInRoom = value;
    }

    /// <summary>How the socket is closed when its place is taken; at once, if it was taken before the socket was ready.</summary>
    public void OnTaken(Action end)
    {
        lock (_gate)
        {
            if (!_isTaken)
            {
                _end = end;
                return;
            }
        }

        end();
    }

    /// <summary>Closes the socket whose place a newcomer took. Its share is already the newcomer's.</summary>
    public void Take()
    {
        Action? end;
        lock (_gate)
        {
            _isTaken = true;
            end = _end;
        }

        end?.Invoke();
    }
}
