using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Quendral3D.Backend;

/// <summary>The server's end of an Engine.IO 4 connection over a WebSocket: the open packet, the heartbeat and text messages.</summary>
internal sealed class EngineSocket(WebSocket socket)
{
    private const int MaxFrameBytes = 16 * 1024;
    private const int MaxQueuedPackets = 1000;
    private const int PingIntervalMilliseconds = 25_000;
    private const int PingTimeoutMilliseconds = 20_000;

    private const char Open = '0';
    private const char Close = '1';
    private const char Ping = '2';
    private const char Pong = '3';
    private const char Message = '4';

    private readonly Channel<string> _outbox = Channel.CreateBounded<string>(MaxQueuedPackets);

    public string Id { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Queues a message. Safe on any thread.</summary>
    public void Send(string message) => Queue(Message + message);

    /// <summary>Serves the connection until either side ends it or the client misses a heartbeat.</summary>
    public async Task Run(Action<string> onMessage, CancellationToken ended)
    {
        // These timers run on real time: the backend's own clock may be moved by days.
        using var alive = CancellationTokenSource.CreateLinkedTokenSource(ended);
        using var pings = new Timer(_ => Queue($"{Ping}"), null, PingIntervalMilliseconds, PingIntervalMilliseconds);
        Queue(Open + Json.Write(new Dictionary<string, object>
        {
            ["sid"] = Id,
            ["upgrades"] = Array.Empty<string>(),
            ["pingInterval"] = PingIntervalMilliseconds,
            ["pingTimeout"] = PingTimeoutMilliseconds,
            ["maxPayload"] = MaxFrameBytes,
        }));

        var reading = Read(onMessage, alive);
        var writing = Write(alive.Token);
        await Task.WhenAny(reading, writing);
        _outbox.Writer.TryComplete();
        if (!reading.IsCompleted)
            await alive.CancelAsync();
        await Task.WhenAll(reading, writing);
        await socket.CloseOutputAsync(await reading, null, alive.Token);
    }

    // A client too slow to empty its queue is dropped; it gets the whole room again when it reconnects.
    private void Queue(string packet)
    {
        if (!_outbox.Writer.TryWrite(packet))
            _outbox.Writer.TryComplete();
    }

    private async Task Write(CancellationToken ended)
    {
        await foreach (string packet in _outbox.Reader.ReadAllAsync(ended))
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, ended);
    }

    private async Task<WebSocketCloseStatus> Read(Action<string> onMessage, CancellationTokenSource alive)
    {
        alive.CancelAfter(PingIntervalMilliseconds + PingTimeoutMilliseconds);
        byte[] frame = new byte[MaxFrameBytes + 1];
        int length = 0;
        while (true)
        {
            var piece = await socket.ReceiveAsync(frame.AsMemory(length), alive.Token);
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
                alive.CancelAfter(PingIntervalMilliseconds + PingTimeoutMilliseconds);
            else if (packet is [Message, ..])
                onMessage(packet[1..]);
        }
    }
}
