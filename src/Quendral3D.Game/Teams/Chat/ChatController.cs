/*
 * Runs one chat socket at a time and turns its callbacks into events. ConnectToChatServer stores
 * the query and opens the socket; from there the listener leads to OnConnected, OnRefused or
 * OnLost. A loss schedules Reconnect, which opens a new socket with the same query, while a
 * refusal ends the connection for good. RoomId stays set during the waits between attempts, so a
 * null RoomId tells listeners that no retry will follow.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The connection to the room of the player's team, which it keeps up until it is told to disconnect.</summary>
public sealed partial class ChatController : Node
{
    private const float FirstReconnectSeconds = 1;
    private const float MaxReconnectSeconds = 5;
    private const float ReconnectJitter = 0.5f;

    private readonly VeskLogController _logController = new(VeskLogLevels.Log, nameof(ChatController));
    private (string Name, string Value)[] _query = [];
    private IChatSocket? _socket;
    private Routine? _reconnection;
    /// <summary>
    /// Counts the attempts since the room was last open; above zero, an opening or a refusal is
    /// reported as the outcome of a reconnection.
    /// </summary>
    private int _reconnectAttempts;
    private bool _isOpen;

    public event Action? OnConnectToChatServer;
    public event Action? OnDisconnectFromChatServer;
    public event Action? OnErrorOccurInChatServer;
    public event Action? OnReconnectAttemptToChatServer;
    public event Action? OnReconnectToChatServer;
    [Named]
    public event Action? OnReconnectFailToChatServer;

    /// <summary>The team whose room is connected or being connected; null when there is none.</summary>
    public string? RoomId { get; private set; }

    public bool IsConnectedToChatServer() => _isOpen;

    /// <summary>Connects to a team's room in place of any other connection, unless that room is open already.</summary>
    public void ConnectToChatServer(string guildId, string userId, string nickname, int currentLevel, int highScore)
    {
        if (_isOpen && RoomId == guildId)
            return;

        // This has to come before RoomId is set, since it clears it, and it also stops a retry
        // still waiting for the former room.
        DisconnectFromChatServer();
        _logController.Log("Connecting To Chat Server!");
        (RoomId, _reconnectAttempts) = (guildId, 0);
        _query =
        [
            (ChatWire.RoomQuery, guildId),
            (ChatWire.UserQuery, userId),
            (ChatWire.NicknameQuery, nickname),
            (ChatWire.LevelQuery, FormattableString.Invariant($"{currentLevel}")),
            (ChatWire.HighScoreQuery, FormattableString.Invariant($"{highScore}")),
        ];
        OpenSocket();
    }

    /// <summary>Closes the connection, also one that is still being made.</summary>
    public void DisconnectFromChatServer()
    {
        if (_isOpen)
            _logController.Log("DisconnectFromChatServer!");
        RoomId = null;
        _reconnection?.Stop();
        CloseSocket();
    }

    protected override void OnCreate() => Controllers.UserController.OnUserCleared += DisconnectFromChatServer;

    protected override void OnDestroy() => _socket?.Dispose();

    /// <summary>
    /// The token is read anew for each attempt, whereas the query keeps the level and score given
    /// to ConnectToChatServer.
    /// </summary>
    private void OpenSocket() => _socket = Outside.Chat.Connect(
        _query.Select(entry => (entry.Name, EncryptText(entry.Value) ?? "")),
        Controllers.UserController.Token,
        new ChatSocketListener(OnConnected, OnPushed, OnRefused, OnLost));

    private void CloseSocket()
    {
        _socket?.Dispose();
        _socket = null;
        if (!_isOpen)
            return;

        // Cleared before the event, so that listeners who ask find the chat closed. A socket that
        // never opened leaves above without the event.
        _isOpen = false;
        _logController.Log("Socket Disconnected!");
        _chatHistory = [];
        OnDisconnectFromChatServer?.Invoke();
    }

    private void OnConnected()
    {
        // Read before the counter is reset on the next line, which would hide that this was a
        // retry.
        bool isReconnection = _reconnectAttempts > 0;
        (_isOpen, _reconnectAttempts) = (true, 0);
        if (isReconnection)
        {
            _logController.Log("Socket Reconnected!");
            OnReconnectToChatServer?.Invoke();
        }

        _logController.Log("Socket Connected!");
        OnConnectToChatServer?.Invoke();
    }

    private void OnRefused(string reason)
    {
        int code = Enum.TryParse<ReturnCodes>(reason, out var known) ? (int)known : 0;
        _logController.Log(VeskLogLevels.Error, $"Socket error occurred -> Error: Status code from server: {code} and message: {reason}");
        DisconnectFromChatServer();
        OnErrorOccurInChatServer?.Invoke();
        // Disconnecting leaves the counter alone, so it still tells a refused retry from a refused
        // first attempt.
        if (_reconnectAttempts == 0)
            return;

        _logController.Log("Socket Reconnect Failed!");
        OnReconnectFailToChatServer?.Invoke();
    }

    // The wait is set first, so that a listener who disconnects on hearing of the loss cancels it.
    private void OnLost()
    {
        // The wait doubles with each attempt, is spread by half either way and is capped: 0.5 to
        // 1.5 seconds at first, 1 to 3 after one failed retry, then 2 to 5.
        float delay = MathF.ScaleB(FirstReconnectSeconds, _reconnectAttempts) * Rng.Range(1 - ReconnectJitter, 1 + ReconnectJitter);
        _reconnection = After(Wait.RealSeconds(Math.Min(delay, MaxReconnectSeconds)), Reconnect);
        // Kept because CloseSocket resets it. A room that was open is reported as a disconnection,
        // one that never opened as an error.
        bool hadOpened = _isOpen;
        CloseSocket();
        if (!hadOpened)
            OnErrorOccurInChatServer?.Invoke();
    }

    private void Reconnect()
    {
        _reconnectAttempts++;
        _logController.Log("Socket Reconnect Attempted!");
        OpenSocket();
        OnReconnectAttemptToChatServer?.Invoke();
    }
}
