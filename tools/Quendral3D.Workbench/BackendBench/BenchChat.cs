using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>A bare chat client on a raw socket: it joins its team's room, answers pings, and sends texts whose answers it waits for.</summary>
internal sealed class BenchChat : IAsyncDisposable
{
    private const string Prefix = "4" + "2" + ChatWire.Namespace + ",";
    private const string AnswerPrefix = "4" + "3" + ChatWire.Namespace + ",";
    private const string JoinedPrefix = "4" + "0" + ChatWire.Namespace + ",";
    private const string RefusedPrefix = "4" + "4" + ChatWire.Namespace + ",";

    private readonly ClientWebSocket _socket = new();
    private readonly ConcurrentDictionary<int, TaskCompletionSource<string>> _waiting = [];
    private readonly TaskCompletionSource<bool> _joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SemaphoreSlim _sending = new(1);
    private readonly BackendOptions _options;
    private Task? _reading;
    private int _nextId;

    private BenchChat(BackendOptions options) => _options = options;

    public static async Task<BenchChat> Join(BenchTarget backend, BenchPlayer player, string guildId)
    {
        var chat = new BenchChat(backend.Options);
        string Encrypted(string text) => Uri.EscapeDataString(Cipher.Encrypt(text, chat._options.ChatKey, chat._options.ChatIV)!);
        var address = new Uri($"ws{backend.Url[4..]}{ChatWire.Path}?EIO=4&transport=websocket"
            + $"&{ChatWire.RoomQuery}={Encrypted(guildId)}&{ChatWire.UserQuery}={Encrypted(player.UserId)}");
        await chat._socket.ConnectAsync(address, CancellationToken.None);
        chat._reading = chat.Read();
        await chat.Send(JoinedPrefix + Json.Write(new Dictionary<string, string> { [ChatWire.TokenKey] = player.Token }));
        if (!await chat._joined.Task.WaitAsync(TimeSpan.FromSeconds(10)))
            throw new InvalidOperationException("The chat refused a member.");
        return chat;
    }

    /// <summary>Sends a text and waits for its answer.</summary>
    /// <returns>The milliseconds it took and the code of the answer, as text.</returns>
    public async Task<(double Milliseconds, string Code)> Say(string text)
    {
        int id = Interlocked.Increment(ref _nextId);
        var answer = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting[id] = answer;
        var wrapper = ChatWire.Wrap(ChatMessageTypes.UpdateChat, new UpdateChatMessageDTO { message = Uri.EscapeDataString(text) });
        string?[] arguments = [ChatWire.UpdateEvent, Cipher.Encrypt(Json.Write(wrapper), _options.ChatKey, _options.ChatIV)];
        var watch = Stopwatch.StartNew();
        await Send(Prefix + id.ToString(CultureInfo.InvariantCulture) + Json.Write(arguments));
        string code = await answer.Task.WaitAsync(TimeSpan.FromSeconds(15));
        return (watch.Elapsed.TotalMilliseconds, code);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
            if (_reading is not null)
                await _reading.WaitAsync(TimeSpan.FromSeconds(5));
        }
        catch (Exception error) when (error is WebSocketException or TimeoutException or OperationCanceledException)
        {
            // The server may have closed first.
        }

        _socket.Dispose();
        _sending.Dispose();
    }

    private async Task Send(string packet)
    {
        await _sending.WaitAsync();
        try
        {
            await _socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        finally
        {
            _sending.Release();
        }
    }

    private async Task Read()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (_socket.State == WebSocketState.Open)
            {
                int length = 0;
                ValueWebSocketReceiveResult piece;
                do
                {
                    piece = await _socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
                    length += piece.Count;
                }
                while (!piece.EndOfMessage && length < buffer.Length);

                if (piece.MessageType == WebSocketMessageType.Close)
                    break;
                Handle(Encoding.UTF8.GetString(buffer, 0, length));
            }
        }
        catch (WebSocketException)
        {
            // A broken socket fails whatever still waits for an answer.
        }

        _joined.TrySetResult(false);
        foreach (var waiting in _waiting.Values)
            waiting.TrySetResult("closed");
    }

    private void Handle(string packet)
    {
        if (packet == "2")
            _ = Send("3");
        else if (packet.StartsWith(JoinedPrefix, StringComparison.Ordinal))
            _joined.TrySetResult(true);
        else if (packet.StartsWith(RefusedPrefix, StringComparison.Ordinal))
            _joined.TrySetResult(false);
        else if (packet.StartsWith(AnswerPrefix, StringComparison.Ordinal))
        {
            string rest = packet[AnswerPrefix.Length..];
            int digits = rest.TakeWhile(char.IsAsciiDigit).Count();
            int id = int.Parse(rest[..digits], CultureInfo.InvariantCulture);
            string code = JsonSerializer.Deserialize<string?[]>(rest[digits..])?.FirstOrDefault() ?? "";
            if (_waiting.TryRemove(id, out var answer))
                answer.TrySetResult(code);
        }
    }
}
