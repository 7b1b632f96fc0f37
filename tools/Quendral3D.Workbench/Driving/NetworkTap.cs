using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

/// <summary>
/// Sits between the game and the real HTTP client. Requests reach the backend and only replies are changed, unless the backend is
/// made to fail.
/// </summary>
public sealed class NetworkTap : IHttpClient
{
    private static readonly HttpReply ServerError = new(500, "", new Dictionary<string, string>());

    // The host's clock stands still while a call is out, and it gives up on a call after a minute of the wall.
    private static readonly HttpTimeouts Unhurried = new(ConnectSeconds: 50, TotalSeconds: 50);

    private readonly List<(string Path, Action<HttpReply?, Action<HttpReply?>> Handle)> _traps = [];
    private readonly List<string> _lost = [];
    private readonly List<HttpCall> _sent = [];
    private IHttpClient? _client;

    /// <summary>Every call made to a path, across launches, oldest first.</summary>
    public List<HttpCall> SentTo(string path) => _sent.FindAll(call => call.Path == path);

    public void ForgetCalls() => _sent.Clear();

    /// <summary>While set, every call but the ping is answered with status 500 and never reaches the backend.</summary>
    public bool IsBackendFailing { get; set; }

    /// <summary>The backend does the next call of a path, and the game hears nothing of it.</summary>
    public void DropNextReply(string path) => ChangeNextReply(path, _ => null);

    public void ChangeNextReply(string path, Func<HttpReply, HttpReply?> change) =>
        _traps.Add((path, (reply, deliver) => deliver(reply is null ? null : change(reply))));

    /// <summary>The backend does the next call of a path, and the game gets the reply once it is released.</summary>
    public HeldReply HoldNextReply(string path)
    {
        var held = new HeldReply();
        _traps.Add((path, (reply, deliver) => held.Hold(() => deliver(reply))));
        return held;
    }

    /// <summary>The next call of a path never reaches the backend and is never answered, as if the game died as it left.</summary>
    public void LoseNextCall(string path) => _lost.Add(path);

    /// <summary>Sends a call again, byte for byte, behind the game's back.</summary>
    public static HttpReply? Replay(HttpCall call)
    {
        using var client = new DesktopHttpClient();
        return client.SendAsync(call).GetAwaiter().GetResult();
    }

    public void Send(HttpCall call, Action<HttpReply?> onComplete)
    {
        if (call.Path != Envelope.PingPath)
            _sent.Add(call);

        // A killed game sends nothing more.
        if (DataFolder.IsDead || IsBackendFailing && call.Path != Envelope.PingPath)
        {
            Inbox.Post(() => onComplete(ServerError));
            return;
        }

        if (_lost.Remove(call.Path))
            return;

        // The game's limits are seconds of the wall, while its own time stands still until the answer comes: on a busy machine a
        // ping answered late would take the game offline until the next one, and a claim would fail that the player never saw fail.
        var unhurried = call with { Timeouts = Unhurried };
        int index = _traps.FindIndex(trap => trap.Path == call.Path);
        if (index < 0)
        {
            _client!.Send(unhurried, onComplete);
            return;
        }

        var handle = _traps[index].Handle;
        _traps.RemoveAt(index);
        _client!.Send(unhurried, reply => handle(reply, onComplete));
    }

    internal IHttpClient Attach(IHttpClient client)
    {
        _client = client;
        return this;
    }
}
