using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Quendral3D.Backend;

/// <summary>What a feature registers its tables, routes and hooks with, and the router that serves them.</summary>
public sealed partial class Api
{
    /// <summary>Room for the largest body, which is a support log.</summary>
    public static readonly int MaxBodyBytes = SupportEndpoints.SendSupportLog.MaxRequestBytes;

    /// <summary>What a body may hold where nothing larger is declared: a sign-in, a form or a question is a few hundred bytes.</summary>
    public const int SmallBodyBytes = 16 * 1024;

    private readonly Dictionary<(string Method, string Path), Route> _routes = [];
    private readonly Lazy<WordFilter> _words;
    private readonly Lazy<CountryNames> _countries;
    private readonly Lazy<List<StickerRecord>> _catalogue;
    private readonly Lazy<List<string>> _stickers;
    private readonly Lazy<List<string>> _freeStickers;

    internal Api(BackendOptions options)
    {
        Options = options;
        Database = new Database(options) { Opened = () => Transact(db => OnOpened?.Invoke(db)) };
        Config = new ConfigSource(options);
        _words = new(() => new WordFilter(ReadContentLines("backend/blocked-words.txt")));
        _countries = new(() => new CountryNames(ReadContentLines("backend/countries.txt")));
        _catalogue = new(() => Json.Read<List<StickerRecord>>(ReadContent(StickerCollection.CatalogueFile)));
        _stickers = new(() => _catalogue.Value.ConvertAll(sticker => StickerCollection.IdOf(sticker.name)));
        _freeStickers = new(() => _catalogue.Value.FindAll(sticker => !sticker.isNFT).ConvertAll(sticker => StickerCollection.IdOf(sticker.name)));
        ComputerPlayers = new ComputerPopulation(this);
        Ids = new IdSource(options.Seed);
        MapHttp(HttpMethods.Get, Envelope.PingPath, http => http.Response.WriteAsync(Envelope.PingReply));
    }

    public BackendOptions Options { get; }

    public ConfigSource Config { get; }

    public ComputerPopulation ComputerPlayers { get; }

    public IdSource Ids { get; }

    /// <summary>Usable once the server has started.</summary>
    public SealKey SealKey { get; } = new();

    public WordFilter Words => _words.Value;

    public CountryNames Countries => _countries.Value;

    /// <summary>The ids of all the stickers of the catalogue.</summary>
    public IReadOnlyList<string> Stickers => _stickers.Value;

    /// <summary>The ids of the stickers that everybody may wear.</summary>
    public IReadOnlyList<string> FreeStickers => _freeStickers.Value;

    /// <summary>Runs inside a sync's transaction, after the upload was applied and before the player is sent back.</summary>
    public Action<Call>? OnPlayerSynced { get; set; }

    /// <summary>Runs in a transaction of its own at each start, before any request is served.</summary>
    public Action<Transaction>? OnOpened { get; set; }

    /// <summary>Runs inside a deletion's transaction, while the player is still whole.</summary>
    public Action<Call>? OnDeletingPlayer { get; set; }

    internal Database Database { get; }

    /// <summary>Transactions waiting for the one under way to end.</summary>
    [Hook]
    public int TransactionsWaiting => Database.Waiting;

    /// <summary>Runs as each transaction takes its turn at the database, with the account or address it counts for.</summary>
    [Hook]
    public Action<string>? TransactionTaken
    {
        get => Database.Taken;
        set => Database.Taken = value;
    }

    /// <summary>The database's writes that may be set to meet a full disk.</summary>
    [Hook]
    public DiskFaults DiskFaults => Database.Faults;

    /// <summary>Declares a feature's tables, one SQL script per version. Append scripts; never change one that has shipped.</summary>
    public void Schema(string feature, params string[] versions) => Database.Declare(feature, versions);

    /// <summary>
    /// Runs work as one transaction, which an exception rolls back. Transactions run one at a time and do not nest, and what each
    /// leaves in <see cref="Transaction.Committed"/> runs before the next begins.
    /// </summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        var transaction = new Transaction(this);
        var result = Database.Transact(connection =>
        {
            transaction.Connection = connection;
            var value = work(transaction);
            transaction.SavePlayers();
            return value;
        }, () => transaction.Committed?.Invoke());
        return result;
    }

    public void Transact(Action<Transaction> work) => Transact(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>
    /// Runs work that only reads, such as finding a token's owner, on what is committed, beside any transaction under way rather
    /// than after it. The work writes nothing, and players it reads are not saved.
    /// </summary>
    public T Read<T>(Func<Transaction, T> work)
    {
        var transaction = new Transaction(this);
        return Database.Read(connection =>
        {
            transaction.Connection = connection;
            return work(transaction);
        });
    }

    /// <summary>Serves a path with no envelope at all, such as a WebSocket.</summary>
    /// <param name="maxBodyBytes">A longer body is answered with HTTP 413 as soon as its length shows.</param>
    public void MapHttp(string method, string path, RequestDelegate handler, long maxBodyBytes = SmallBodyBytes) =>
        _routes.Add((method, FoldSlashes(path)), new Route(handler, maxBodyBytes));

    /// <summary>Serves an unsigned POST with a JSON body; an unreadable one is answered with HTTP 400, a longer one with HTTP 413.</summary>
    public void MapJson<TRequest>(string path, Func<HttpRequest, TRequest, object> handler, long maxBodyBytes = SmallBodyBytes) =>
        MapHttp(HttpMethods.Post, path, http => ServeJson(http, handler), maxBodyBytes);

    /// <summary>Serves a web page in the game's look.</summary>
    public void MapPage(string path, Func<HttpRequest, Page> build) => MapHttp(HttpMethods.Get, path, http =>
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        return http.Response.WriteAsync(build(http.Request).Render(ReadContent("backend/page.html")));
    });

    public string ReadContent(string relativePath) => File.ReadAllText(Path.Combine(Options.ContentFolder, relativePath));

    /// <summary>The lines of a content file, without blank ones and # comments.</summary>
    public IEnumerable<string> ReadContentLines(string relativePath) =>
        ReadContent(relativePath).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'));

    public static Task WriteJson(HttpContext http, object value)
    {
        http.Response.ContentType = Envelope.ContentType;
        return http.Response.WriteAsync(Json.Write(value));
    }

    internal async Task Dispatch(HttpContext http)
    {
        // Until a request shows whose account it is for, its transactions count for where it came from.
        Database.Client = ClientAddress.Of(http.Request, Options.TrustedProxies).Address;
        http.Response.Headers.Date = Options.Clock.GetUtcNow().ToString("r", CultureInfo.InvariantCulture);
        try
        {
            if (_routes.TryGetValue((http.Request.Method, FoldSlashes(http.Request.Path.Value ?? "")), out var route))
            {
                // Kestrel then refuses a longer body by its declared length before reading it, and stops reading once it passes.
                if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bound)
                {
                    bound.MaxRequestBodySize = route.MaxBodyBytes;
                }

                await route.Handler(http);
            }
            else
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
            }
        }
        catch (BadHttpRequestException error)
        {
            Fail(http, error.StatusCode);
        }
        catch (Exception error)
        {
            if (!http.RequestAborted.IsCancellationRequested && error is not (WebSocketException or OperationCanceledException))
            {
                Report(error);
            }

            Fail(http, StatusCodes.Status400BadRequest);
        }
    }

    private static async Task ServeJson<TRequest>(HttpContext http, Func<HttpRequest, TRequest, object> handler)
    {
        if (Json.TryRead<TRequest>(Encoding.UTF8.GetString(await ReadBody(http)), out var request))
        {
            await WriteJson(http, handler(http.Request, request));
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
    }

    private static string FoldSlashes(string path) => "/" + path.TrimStart('/');

    private static void Fail(HttpContext http, int status)
    {
        if (http.Response.HasStarted)
        {
            http.Abort();
        }
        else
        {
            http.Response.StatusCode = status;
        }
    }

    private const int SpoolBufferBytes = 64 * 1024;

    private static async Task<byte[]> ReadBody(HttpContext http)
    {
        using var body = new MemoryStream();
        await CopyBody(http, body);
        return body.ToArray();
    }

    private static async Task CopyBody(HttpContext http, Stream to)
    {
        try
        {
            await http.Request.Body.CopyToAsync(to, SpoolBufferBytes, http.RequestAborted);
        }
        catch (IOException error) when (error is not BadHttpRequestException)
        {
            throw new BadHttpRequestException("The connection broke before the body's end.", error);
        }
    }

    /// <summary>What serves a path, and the longest body it reads.</summary>
    private sealed record Route(RequestDelegate Handler, long MaxBodyBytes);

    // A request that meets a server starting or stopping finds the database closed, which is nobody's fault.
    private void Report(Exception error)
    {
        if (Database.IsOpen)
        {
            Options.OnError?.Invoke(error);
        }
    }
}
