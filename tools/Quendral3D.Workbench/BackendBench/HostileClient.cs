using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>
/// The hostile client in a process of its own, as another device is: its threads, its memory and its collections take nothing from
/// the process that times the bystander, which then shares with it only the machine's cores and the backend. It says when its attacks
/// begin, and at their end how many requests it sent.
/// </summary>
internal sealed class HostileClient : IDisposable
{
    private const string StartedLine = "attacking";
    private const int LevelsInFatSync = 85_000;
    private const int LongTextLength = 30_000;
    private const int BigBodyBytes = 8 * 1024 * 1024;
    private const int BigBodiesAtOnce = 60;
    private const int SupportLogsAtOnce = 2;
    /// <summary>A 6 MB log, whose text in base64 still fits the longest body a support log may have.</summary>
    private const int SupportLogTextBytes = 6_000_000;
    private const int TeamReaders = 2;

    private readonly Process _process;

    private HostileClient(Process process) => _process = process;

    public static Command Command { get; } = new(
        "backend-hostile", "DIR URL USER TOKEN TEAM SECONDS", "attacks a backend as one hostile client; started by backend-bench", Run);

    /// <summary>Starts the client and returns once its attacks have begun.</summary>
    public static async Task<HostileClient> Start(string folder, BenchTarget target, BenchPlayer hostile, string guildId, TimeSpan length)
    {
        string seconds = length.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        List<string> arguments = [typeof(HostileClient).Assembly.Location, Command.Name, folder, target.Url, hostile.UserId, hostile.Token, guildId, seconds];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var client = new HostileClient(process);
        if (await process.StandardOutput.ReadLineAsync() != StartedLine)
        {
            client.Dispose();
            throw new InvalidOperationException("The hostile client did not start.");
        }

        return client;
    }

    /// <summary>Waits for the attacks to end, and gives the number of requests they sent.</summary>
    public async Task<long> Finished()
    {
        string? last = null;
        for (string? line = await _process.StandardOutput.ReadLineAsync(); line is not null; line = await _process.StandardOutput.ReadLineAsync())
            last = line;
        await _process.WaitForExitAsync();
        return _process.ExitCode == 0 && last is not null
            ? JsonDocument.Parse(last).RootElement.GetProperty("requests").GetInt64()
            : throw new InvalidOperationException($"The hostile client ended with {_process.ExitCode}.");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static CommandResult Run(string[] arguments)
    {
        if (arguments is not [var folder, var url, var userId, var token, var guildId, var text]
            || !double.TryParse(text, CultureInfo.InvariantCulture, out double seconds))
            throw new UsageException("Give the backend's data folder and address, the hostile player's account, token and team, and the seconds.");

        var target = new BenchTarget(url, BenchHost.OptionsFor(folder, isOneAddressForAll: false));
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { Timeout = TimeSpan.FromSeconds(60) };
        var hostile = BenchPlayer.SignedIn(http, target, userId, token);
        using var end = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var attacks = Attacks(http, target, hostile, guildId, end.Token);
        Console.WriteLine(StartedLine);
        long requests = Task.WhenAll(attacks).GetAwaiter().GetResult().Sum();
        return new CommandResult(true, new { requests });
    }

    /// <summary>Each attack runs until the end, and counts the requests it sent.</summary>
    private static List<Task<long>> Attacks(HttpClient http, BenchTarget target, BenchPlayer hostile, string guildId, CancellationToken end)
    {
        var fatSync = new UpdateUserDataRequestDTO { levelsDelta = [.. Enumerable.Range(0, LevelsInFatSync).Select(i => i % 100)] };
        string text = new('x', LongTextLength);
        var longTexts = new UpdateUserDataRequestDTO
        {
            osVersion = text,
            platform = text,
            trackerType = text,
            applicationVersion = text,
            lastFyberOfferWallTransactionId = text,
        };
        var log = new SendSupportLogRequestDTO { supportLogData = Convert.ToBase64String(RandomText(SupportLogTextBytes)) };
        var bigBody = new byte[BigBodyBytes];
        Array.Fill(bigBody, (byte)' ');
        byte[] identity = Encoding.UTF8.GetBytes(Json.Write(new IdentityRequestDTO { provider = AuthProviders.Facebook }));

        List<Task<long>> attacks =
        [
            Repeat(end, async () => await hostile.Call(PlayerEndpoints.UpdateUserData.Path, fatSync, SyncBatch.NewId())),
            Repeat(end, async () => await hostile.Call(PlayerEndpoints.UpdateUserData.Path, longTexts, SyncBatch.NewId())),
            Repeat(end, () => PostRaw(http, target.Url + IdentityPaths.Create, identity)),
            Repeat(end, () => Cheap(hostile, http, target)),
            FailPasswords(http, target, end),
        ];
        attacks.AddRange(Enumerable.Range(0, BigBodiesAtOnce).Select(_ => Repeat(end, () => PostRaw(http, target.Url + AccountPaths.SignIn, bigBody))));
        attacks.AddRange(Enumerable.Range(0, SupportLogsAtOnce).Select(_ => Repeat(end, async () => await hostile.Call(SupportEndpoints.SendSupportLog.Path, log))));
        var read = new GetGuildRequestDTO { guildId = guildId };
        attacks.AddRange(Enumerable.Range(0, TeamReaders).Select(_ => Repeat(end, async () => await hostile.Call(GuildEndpoints.GetGuild.Path, read))));
        return attacks;
    }

    /// <summary>Requests that each leave a row behind: new tokens, installs, level results and star tickets.</summary>
    private static async Task Cheap(BenchPlayer hostile, HttpClient http, BenchTarget target)
    {
        await BenchPlayer.Account(http, target, AccountPaths.RefreshToken, new() { token = hostile.Token });
        await hostile.Call(PlayerEndpoints.SendGameInstall.Path, new SendGameInstallRequestDTO { adId = Guid.NewGuid().ToString() });
        await hostile.Call(PlayerEndpoints.LevelAnalytics.Path, new LevelAnalyticsDTO { levelId = Random.Shared.Next(1, int.MaxValue), levelVersion = Random.Shared.Next() });
        await hostile.Call(EventsProgressEndpoints.UpdateEventsProgress.Path, new UpdateEventsProgressRequestDTO { starAmountDelta = 1 });
    }

    /// <summary>Five wrong passwords on each of the stranger's accounts, and then one more on each whenever a second has passed.</summary>
    private static Task<long> FailPasswords(HttpClient http, BenchTarget target, CancellationToken end) => Task.Run(async () =>
    {
        long sent = 0;
        for (int round = 0; !end.IsCancellationRequested; round++)
        {
            for (int account = 0; account < HostileMinute.StrangerAccounts; account++, sent++)
                await Quietly(() => BenchPlayer.Account(http, target, AccountPaths.SignIn, HostileMinute.Stranger(account, $"wrong {round}")));
            if (round >= ClientLimits.Default.FailedSignInsPerAccount)
                await HostileMinute.Pause(HostileMinute.HouseholdPause, end);
        }

        return sent;
    });

    private static Task<long> Repeat(CancellationToken end, Func<Task> attack) => Task.Run(async () =>
    {
        long sent = 0;
        for (; !end.IsCancellationRequested; sent++)
            await Quietly(attack);
        return sent;
    });

    /// <summary>An attack that the backend refuses, by an answer or by closing the connection, goes on.</summary>
    private static async Task Quietly(Func<Task> attack)
    {
        try
        {
            await attack();
        }
        catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException or InvalidOperationException)
        {
        }
    }

    private static async Task PostRaw(HttpClient http, string url, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        using var reply = await http.PostAsync(url, content);
        await reply.Content.ReadAsByteArrayAsync();
    }

    /// <summary>Letters that no compression shrinks much.</summary>
    private static byte[] RandomText(int length)
    {
        var text = new byte[length];
        var dice = new Random(1);
        for (int i = 0; i < length; i++)
            text[i] = (byte)dice.Next('!', '~' + 1);
        return text;
    }
}
