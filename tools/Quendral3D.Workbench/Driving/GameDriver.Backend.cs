using System.Collections.Concurrent;
using Quendral3D.Backend;
using Quendral3D.Desktop;

namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    // Journeys stop the backend and start it again on the same port. A port the system hands out for outgoing connections could be
    // taken in between by any client on the machine, so the backend listens below that range and tries another port if one is busy.
    private const int FirstQuietPort = 20000;
    private const int LastQuietPort = 32767;
    private const int PortAttempts = 20;

    private readonly ConcurrentQueue<Exception> _backendFaults = new();
    private BackendServer? _ownBackend;
    private BackendServer? _sharedBackend;

    /// <summary>
    /// The real backend, started at first use on the driver's clock. It outlives each launch, and so do configuration overrides
    /// (<c>Backend.Api.Config.Set</c>) and <c>Backend.Stop()</c>. A fault inside it fails the run when the driver is disposed.
    /// </summary>
    public BackendServer Backend => _sharedBackend ?? (_ownBackend ??= StartBackend());

    /// <summary>What one client may ask of the backend. Every player here comes from this machine, so no bound per address applies.</summary>
    public ClientLimits BackendLimits { get; init; } = ClientLimits.OneAddressForAll;

    /// <summary>Sees every HTTP call of the game, and loses or delays replies on request.</summary>
    public NetworkTap Network { get; } = new();

    /// <summary>Another device on the same backend and clock. One game runs at a time, so quit this one before launching it.</summary>
    public GameDriver OtherDevice(int seed = 2) => new(seed) { Clock = Clock, _sharedBackend = Backend };

    /// <summary>Another player, who talks to the backend without a game.</summary>
    public BackendClient NewClient() => new(Backend);

    /// <summary>Starts the backend over on an empty database.</summary>
    public void WipeBackend()
    {
        Backend.Stop();
        File.Delete(Path.Combine(Backend.Api.Options.DataFolder, BackendServer.DatabaseFileName));
        Backend.Start();
    }

    /// <summary>An empty <see cref="LaunchOptions.BackendUrl"/> is left alone, so that the game starts its own backend.</summary>
    private LaunchOptions WithBackend(LaunchOptions options) =>
        options with { BackendUrl = options.BackendUrl ?? Backend.Url, WrapHttp = Network.Attach };

    private BackendServer StartBackend()
    {
        for (int attempt = 1; ; attempt++)
        {
            var server = new BackendServer(BackendSetUp.OptionsFor(Options.DataFolder, Settings.Load(Options.DataFolder)) with
            {
                Port = Random.Shared.Next(FirstQuietPort, LastQuietPort + 1),
                Clock = Clock,
                Seed = Options.Seed,
                Region = "US",
                PasswordIterations = 1,
                Limits = BackendLimits,
                IsDurable = false,
                OnError = _backendFaults.Enqueue,
            });
            SwitchLiveEventsOff(server.Api.Config);
            try
            {
                server.Start();
                return server;
            }
            catch (BackendStartException) when (attempt < PortAttempts)
            {
                server.Dispose();
            }
        }
    }

    private void CleanUp()
    {
        _ownBackend?.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        DeleteOwnContent();
        if (_backendFaults.TryDequeue(out var fault))
            throw new InvalidOperationException("The backend met a fault.", fault);
    }
}
