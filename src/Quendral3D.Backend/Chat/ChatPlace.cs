using System.Diagnostics;

namespace Quendral3D.Backend;

/// <summary>
/// The place that one open chat socket takes in its address's share. While the socket is not in its team's room, having left it or
/// having had its moment to join, a newcomer at a full address may take the place, and the socket is closed. In the room, it may
/// have to give the place to a newcomer of another account, while its own holds the most places there.
/// </summary>
/// <param name="account">The account the socket says it is for when it opens; its join proves it, or is refused.</param>
internal sealed class ChatPlace(ClientAddress from, string? account)
{
    private readonly Lock _gate = new();
    private readonly long _opened = Stopwatch.GetTimestamp();
    private Action? _end;
    private bool _isTaken;
    private volatile bool _isInRoom;
    private volatile bool _hasJoined;

    public ClientAddress From => from;

    /// <summary>The account the socket is for: said when it opens, and proven once it is in a room.</summary>
    public string? Account => account;

    /// <summary>
    /// Whether the socket was let in beyond its address's share, to take the place of another account's socket once its join proves
    /// its own. Kept under the rooms' lock.
    /// </summary>
    public bool Claims { get; set; }

    /// <summary>Whether the socket is in its team's room, where no newcomer can take its place.</summary>
    public bool IsInRoom
    {
        get => _isInRoom;
        set
        {
            _isInRoom = value;
            _hasJoined |= value;
        }
    }

    /// <summary>
    /// Whether a newcomer should take this place before one just opened: the socket is out of its team's room, and has either been
    /// in it or had the moment after opening that a game's first join needs.
    /// </summary>
    public bool IsIdle(TimeSpan joinGrace) => !_isInRoom && (_hasJoined || Stopwatch.GetElapsedTime(_opened) >= joinGrace);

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
