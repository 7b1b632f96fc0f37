using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quendral3D.Backend;

/// <summary>The backend as a web server that can be started, stopped and started again on the same port.</summary>
public sealed class BackendServer : IDisposable
{
    public const string DatabaseFileName = "backend.db";

    private WebApplication? _host;
    private int _port;

    public BackendServer(BackendOptions options)
    {
        _port = options.Port;
        Api = new Api(options);
        Features.Register(Api);
    }

    public Api Api { get; }

    public bool IsRunning => _host is not null;

    /// <summary>Says so when the last start found the database damaged, and started a fresh one beside it.</summary>
    public string? DatabaseRecovery => Api.Database.Recovery;

    /// <summary>The origin, without a final slash; its port is known once the server has started.</summary>
    public string Url => $"http://{new IPEndPoint(Api.Options.Address, _port)}";

    /// <exception cref="BackendStartException">The port is taken, or the database is unreadable or from a newer version.</exception>
    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        try
        {
            // Listening comes first, so that a taken port leaves the database alone.
            _host = BuildHost();
            Wait(() => _host.StartAsync());
            _port = new Uri(_host.Urls.First()).Port;
            Api.Database.Open();
            Api.SealKey.Load(Api);
        }
        catch (Exception error)
            when (error is IOException or SocketException or SqliteException or UnauthorizedAccessException or InvalidDataException)
        {
            Stop();
            throw new BackendStartException(error.Message.ReplaceLineEndings(" "), error);
        }
    }

    /// <summary>Cuts every connection and closes the database, after any transaction under way.</summary>
    public void Stop()
    {
        if (_host is { } stopping)
        {
            _host = null;
            Wait(async () =>
            {
                await stopping.StopAsync(new CancellationToken(canceled: true));
                await stopping.DisposeAsync();
            });
        }

        Api.Database.Close();
    }

    /// <summary>A copy of what is stored for a player; a blank one when nothing is.</summary>
    [Hook]
    public StoredPlayer ReadPlayer(string userId) => Api.Transact(transaction => transaction.Player(userId));

    public void Dispose() => Stop();

    // Off the caller's synchronisation context, which is blocked meanwhile.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private WebApplication BuildHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Api.MaxBodyBytes;
            kestrel.Listen(Api.Options.Address, _port);
        });

        var application = builder.Build();
        application.UseWebSockets();
        application.Run(Api.Dispatch);
        return application;
    }

    /// <summary>Leaves the process's signals to the program that embeds the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
