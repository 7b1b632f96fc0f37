/*
 * Connects to the chat namespace and turns the library's callbacks into calls on a listener. Each
 * socket chains its work through one task: the connection comes first, then each emit waits for
 * the one before it. Reports pass through the inbox, which drops them once the socket is closed. A
 * refusal, a loss or a timeout closes the socket and is then reported, so the listener hears of
 * one ending at most.
 */
using System.Text.Json;
using Quendral3D.Protocol;
using SocketIOClient;
using SocketIOClient.Common;

namespace Quendral3D.Platform;

/// <summary>The chat over socket.io, on the backend's own port.</summary>
public sealed class SocketIoChat(string backendUrl) : IChatService
{
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);

    public IChatSocket Connect(IEnumerable<(string Name, string Value)> query, string token, ChatSocketListener listener)
    {
        // The library escapes the query's values itself. Retrying is left to the caller, whose token may change meanwhile.
        var options = new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,
            ConnectionTimeout = AnswerTimeout,
            Auth = new Dictionary<string, string> { [ChatWire.TokenKey] = token },
            Query = [],
        };
        foreach (var (name, value) in query)
            options.Query.Add(name, value);
        return new Socket(new SocketIO(new Uri(backendUrl + ChatWire.Namespace), options), listener);
    }

    private sealed class Socket : IChatSocket
    {
        private readonly SocketIO _client;
        private readonly ChatSocketListener _listener;
        /// <summary>
        /// Set by the first update event and not by the connection itself, so emits wait until the
        /// server has pushed something.
        /// </summary>
        private readonly TaskCompletionSource _welcomed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// The latest link of the chain. Attempt catches whatever goes wrong, so awaiting this task
        /// does not throw.
        /// </summary>
        private Task _sending;
        private bool _isConnected;
        private bool _isClosed;

        public Socket(SocketIO client, ChatSocketListener listener)
        {
            (_client, _listener) = (client, listener);
            client.OnConnected += (_, _) => Deliver(NoteConnected);
            client.OnError += (_, reason) => End(() => listener.OnRefused(reason));
            client.OnDisconnected += (_, _) => End(listener.OnLost);
            client.On(ChatWire.UpdateEvent, pushed =>
            {
                Deliver(NoteConnected);
                // Item 0 of a pushed packet is the event's name and item 1 its argument; an
                // acknowledgement holds arguments only, so Emit reads from 0.
                if (TextAt(pushed.RawText, 1) is { } message)
                    Deliver(() => listener.OnPushed(message));
                _welcomed.TrySetResult();
                return Task.CompletedTask;
            });
            Inbox.Await(_sending = Attempt(client.ConnectAsync, _welcomed.Task));
        }

        public void Emit(string eventName, string argument, Action<string?, string?> onAcknowledged)
        {
            var acknowledged = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // Copied before the field is overwritten, since Send would otherwise await its own
            // task.
            var previous = _sending;
            Inbox.Await(_sending = Attempt(Send, acknowledged.Task));

            async Task Send()
            {
                await previous;
                await _client.EmitAsync(eventName, [argument], answer =>
                {
                    Deliver(() => onAcknowledged(TextAt(answer.RawText, 0), TextAt(answer.RawText, 1)));
                    acknowledged.TrySetResult();
                    return Task.CompletedTask;
                });
            }
        }

        public void Dispose()
        {
            if (_isClosed)
                return;

            _isClosed = true;
            // Releases an attempt that still waits for its answer, so that the disconnect below
            // need not sit out the timeout.
            _ended.TrySetResult();
            var sending = _sending;
            Task.Run(async () =>
            {
                await sending;
                await _client.DisconnectAsync().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                _client.Dispose();
            });
        }

        private static string? TextAt(string arguments, int index) =>
            Json.TryRead<JsonElement[]>(arguments, out var items) && index < items.Length ? items[index].ToString() : null;

        // The library has no one exception for a connection that failed.
        private Task Attempt(Func<Task> send, Task answered) => Task.Run(async () =>
        {
            try
            {
                await send();
                // The timeout starts only after the send is done, so time spent queued behind
                // earlier emits does not count.
                await Task.WhenAny(answered, _ended.Task).WaitAsync(AnswerTimeout);
            }
            catch (Exception error)
            {
                // A refusal fails the connecting call before the library reports it as an error.
                string reason = error.GetBaseException().Message;
                // A message that is the exact name of a return code counts as a refusal; any
                // other, a timeout's included, as a lost connection.
                End(Enum.IsDefined(typeof(ReturnCodes), reason) ? () => _listener.OnRefused(reason) : _listener.OnLost);
            }
        });

        // The first push may be reported before the connection is.
        private void NoteConnected()
        {
            if (_isConnected)
                return;

            _isConnected = true;
            _listener.OnConnected();
        }

        private void End(Action report)
        {
            Deliver(() =>
            {
                // Closing comes first, so reports already queued behind this one are dropped. This
                // report still gets through because it is called directly.
                Dispose();
                report();
            });
            _ended.TrySetResult();
        }

        private void Deliver(Action report) => Inbox.Post(() =>
        {
            // Checked when the inbox runs the action, not when it is posted, so a disposal in
            // between silences it.
            if (!_isClosed)
                report();
        });
    }
}
