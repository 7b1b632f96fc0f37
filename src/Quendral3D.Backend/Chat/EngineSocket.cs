using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Quendral3D.Backend;

/// <summary>The server's end of an Engine.IO 4 connection over a WebSocket: the open packet, the heartbeat and text messages.</summary>
internal sealed class EngineSocket(WebSocket socket, ClientLimits limits)
{
    private const int MaxFrameBytes = 16 * 1024;
    private const int MaxQueuedPackets = 1000;

    /// <summary>How long the client has to answer a close frame, or to take what is queued for it, before the socket is cut.</summary>
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(5);

    private const char Open = '0';
    private const char Close = '1';
    private const char Ping = '2';
    private const char Pong = '3';
    private const char Message = '4';

    private readonly Channel<string> _outbox = Channel.CreateBounded<string>(MaxQueuedPackets);
    private readonly TaskCompletionSource<(WebSocketCloseStatus Status, string Reason)> _ended =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Id { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Queues a message. Safe on any thread.</summary>
    public void Send(string message) => Queue(Message + message);

    /// <summary>Ends the connection with a close frame that gives the reason. Safe on any thread; the first reason holds.</summary>
    public void End(WebSocketCloseStatus status, string reason) => _ended.TrySetResult((status, reason));

    /// <summary>Serves the connection until either side ends it or the client misses a heartbeat.</summary>
    public async Task Run(Action<string> onMessage, CancellationToken ended)
    {
        // These timers run on real time: the backend's own clock may be moved by days.
        var heartbeat = limits.ChatPingInterval + limits.ChatPingTimeout;
        using var pings = new Timer(_ => Queue($"{Ping}"), null, limits.ChatPingInterval, limits.ChatPingInterval);
        using var watchdog = new Timer(_ => End(WebSocketCloseStatus.PolicyViolation, "ping timeout"), null, heartbeat, Timeout.InfiniteTimeSpan);
        Queue(Open + Json.Write(new Dictionary<string, object>
        {
            ["sid"] = Id,
            ["upgrades"] = Array.Empty<string>(),
            ["pingInterval"] = (int)limits.ChatPingInterval.TotalMilliseconds,
            ["pingTimeout"] = (int)limits.ChatPingTimeout.TotalMilliseconds,
            ["maxPayload"] = MaxFrameBytes,
        }));

        using var stopping = ended.Register(() => End(WebSocketCloseStatus.EndpointUnavailable, ""));
        using var cut = CancellationTokenSource.CreateLinkedTokenSource(ended);
        var reading = Read(onMessage, () => watchdog.Change(heartbeat, Timeout.InfiniteTimeSpan), cut.Token);
        var writing = Write(cut.Token);
        var first = await Task.WhenAny(reading, writing, _ended.Task);
        _outbox.Writer.TryComplete();
        var (status, reason) = first == reading && reading.IsCompletedSuccessfully ? (await reading, "")
            : _ended.Task.IsCompleted ? await _ended.Task
            : (WebSocketCloseStatus.EndpointUnavailable, "");

        // The queue is emptied first, since a close frame may not overtake a send that is under way.
        if (await Finishes(writing) && !ended.IsCancellationRequested && socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await Quietly(socket.CloseOutputAsync(status, reason, CancellationToken.None));
        if (!await Finishes(reading))
            await cut.CancelAsync();
        await Quietly(Task.WhenAll(reading, writing));
    }

    private static async Task<bool> Finishes(Task work)
    {
        await Task.WhenAny(work, Task.Delay(ClosingTime));
        return work.IsCompleted;
    }

    private static async Task Quietly(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The other side has gone; there is nobody left to tell.
        }
    }

    // A client too slow to empty its queue is dropped; it gets the whole room again when it reconnects.
    private void Queue(string packet)
    {
        if (!_outbox.Writer.TryWrite(packet))
            End(WebSocketCloseStatus.PolicyViolation, "too slow");
    }

    private async Task Write(CancellationToken cut)
    {
        await foreach (string packet in _outbox.Reader.ReadAllAsync(cut))
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, cut);
    }

    private async Task<WebSocketCloseStatus> Read(Action<string> onMessage, Action onPong, CancellationToken cut)
    {
        byte[] frame = new byte[MaxFrameBytes + 1];
        int length = 0;
        while (true)
        {
            var piece = await socket.ReceiveAsync(frame.AsMemory(length), cut);
            length += piece.Count;
            if (length > MaxFrameBytes)
                return WebSocketCloseStatus.MessageTooBig;
            if (piece.MessageType == WebSocketMessageType.Binary)
                return WebSocketCloseStatus.InvalidMessageType;
            if (!piece.EndOfMessage)
                continue;

            string packet = Encoding.UTF8.GetString(frame, 0, length);
            length = 0;
            if (piece.MessageType == WebSocketMessageType.Close || packet is [Close])
                return WebSocketCloseStatus.NormalClosure;
            if (packet is [Pong])
                onPong();
            else if (packet is [Message, ..])
                onMessage(packet[1..]);
        }
    }
}
