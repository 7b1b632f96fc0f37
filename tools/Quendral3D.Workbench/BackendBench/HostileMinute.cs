using System.Diagnostics;
using System.Text;
using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>
/// What one hostile client does to a backend with the bounds of the internet: it sends the largest syncs, texts and bodies that the
/// wire lets through, makes identities, floods cheap requests and fails passwords on purpose, all at once. Meanwhile a bystander
/// syncs and a household that shares the stranger's address signs in with its right passwords. Both are other devices, so each has
/// connections of its own: over the hostile client's, a refused body would close the connection that the bystander's next sync takes.
/// </summary>
internal static class HostileMinute
{
    private const int Household = 4;
    private const int StrangerAccounts = 4;
    private const int SyncsAlone = 200;
    private const int LevelsInFatSync = 85_000;
    private const int LongTextLength = 30_000;
    private const int BigBodyBytes = 8 * 1024 * 1024;
    private const int BigBodiesAtOnce = 60;
    private const int SupportLogsAtOnce = 2;
    private const int SupportLogTextBytes = 6 * 1024 * 1024;
    private const int TeamReaders = 2;
    private const int TeamLevel = GuildRules.UnlockLevel + 4;
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly TimeSpan HouseholdPause = TimeSpan.FromSeconds(1);

    public static async Task<HostileFigures> Measure(string folder, TimeSpan length)
    {
        var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { Timeout = TimeSpan.FromSeconds(60) };
        Cast cast;
        using (var setUp = BenchHost.Start(folder, isOneAddressForAll: false))
            cast = await CastOn(http, setUp.Target);

        long before = DatabaseBytes(folder);
        using var host = BenchHost.Start(folder, isOneAddressForAll: false);
        var target = host.Target;
        using var bystanderHttp = new HttpClient { Timeout = http.Timeout };
        using var householdHttp = new HttpClient { Timeout = http.Timeout };
        cast = new Cast(cast.Bystander.On(target, bystanderHttp), cast.Hostile.On(target), cast.GuildId);
        var alone = new List<double>();
        for (int i = 0; i < SyncsAlone; i++)
            alone.Add(await Sync(cast.Bystander));

        using var stop = new CancellationTokenSource(length);
        var attacks = Attacks(http, target, cast, stop.Token);
        var meanwhile = new List<double>();
        var household = Task.Run(() => SignInHousehold(householdHttp, target, stop.Token));
        while (!stop.IsCancellationRequested)
            meanwhile.Add(await Sync(cast.Bystander));
        var (rightIn, rightTried) = await household;
        long requests = (await Task.WhenAll(attacks)).Sum();
        long peak = host.PeakResidentBytes;
        int faults = host.Faults;
        host.Dispose();
        http.Dispose();

        alone.Sort();
        meanwhile.Sort();
        return new HostileFigures(
            length.TotalSeconds, requests, DatabaseBytes(folder) - before, Math.Round(peak / BytesPerMegabyte, 1),
            new BystanderFigures(
                BackendBenchCommand.Percentile(alone, 0.5), BackendBenchCommand.Percentile(alone, 0.99),
                BackendBenchCommand.Percentile(meanwhile, 0.5), BackendBenchCommand.Percentile(meanwhile, 0.99)),
            rightTried == 0 ? 0 : Math.Round((double)rightIn / rightTried, 3), rightIn, rightTried, faults);
    }

    /// <summary>The size of the database and its write-ahead log.</summary>
    private static long DatabaseBytes(string folder) =>
        new[] { "", "-wal" }.Select(suffix => new FileInfo(Path.Combine(folder, BackendServer.DatabaseFileName + suffix)))
            .Where(file => file.Exists).Sum(file => file.Length);

    private static async Task<Cast> CastOn(HttpClient http, BenchTarget target)
    {
        var bystander = await Filled(http, target, level: 1);
        var hostile = await Filled(http, target, TeamLevel);
        var team = new CreateGuildRequestDTO { guildName = "Hostile", status = GuildRules.Open, badgeId = 1 };
        var founded = await hostile.Call(GuildEndpoints.CreateGuild.Path, team);
        string guildId = founded.IsExpected ? Json.Read<GuildInfoDTO>(founded.Body).guildId : "";
        for (int member = 0; member < Household; member++)
            await BenchPlayer.Account(http, target, AccountPaths.SignIn, HouseholdMember(member));
        for (int account = 0; account < StrangerAccounts; account++)
            await BenchPlayer.Account(http, target, AccountPaths.SignIn, Stranger(account, "own"));
        return new Cast(bystander, hostile, guildId);
    }

    private static async Task<BenchPlayer> Filled(HttpClient http, BenchTarget target, int level)
    {
        var player = await BenchPlayer.SignUp(http, target);
        await player.Call(PlayerEndpoints.UpdateUserData.Path, new UpdateUserDataRequestDTO { nickname = "Bench", countryCode = "us", levelsDelta = [level] }, SyncBatch.NewFirstId());
        return player;
    }

    private static AccountRequestDTO HouseholdMember(int member) =>
        new() { provider = AuthProviders.Password, subject = $"member{member}@household.example", secret = $"right {member}" };

    private static AccountRequestDTO Stranger(int account, string secret) =>
        new() { provider = AuthProviders.Password, subject = $"stranger{account}@elsewhere.example", secret = secret };

    private static async Task<double> Sync(BenchPlayer player) =>
        (await player.Call(PlayerEndpoints.UpdateUserData.Path, new UpdateUserDataRequestDTO { goldDelta = 1 }, SyncBatch.NewId())).Milliseconds;

    /// <summary>Each attack runs until the end, and counts the requests it sent.</summary>
    private static List<Task<long>> Attacks(HttpClient http, BenchTarget target, Cast cast, CancellationToken end)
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

        List<Task<long>> attacks =
        [
            Repeat(end, async () => await cast.Hostile.Call(PlayerEndpoints.UpdateUserData.Path, fatSync, SyncBatch.NewId())),
            Repeat(end, async () => await cast.Hostile.Call(PlayerEndpoints.UpdateUserData.Path, longTexts, SyncBatch.NewId())),
            Repeat(end, () => PostRaw(http, target.Url + IdentityPaths.Create, Encoding.UTF8.GetBytes(Json.Write(new IdentityRequestDTO { provider = AuthProviders.Facebook })))),
            Repeat(end, () => Cheap(cast.Hostile, http, target)),
            FailPasswords(http, target, end),
        ];
        attacks.AddRange(Enumerable.Range(0, BigBodiesAtOnce).Select(_ => Repeat(end, () => PostRaw(http, target.Url + AccountPaths.SignIn, bigBody))));
        attacks.AddRange(Enumerable.Range(0, SupportLogsAtOnce).Select(_ => Repeat(end, async () => await cast.Hostile.Call(SupportEndpoints.SendSupportLog.Path, log))));
        var read = new GetGuildRequestDTO { guildId = cast.GuildId };
        attacks.AddRange(Enumerable.Range(0, TeamReaders).Select(_ => Repeat(end, async () => await cast.Hostile.Call(GuildEndpoints.GetGuild.Path, read))));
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
            for (int account = 0; account < StrangerAccounts; account++, sent++)
                await Quietly(() => BenchPlayer.Account(http, target, AccountPaths.SignIn, Stranger(account, $"wrong {round}")));
            if (round >= ClientLimits.Default.FailedSignInsPerAccount)
                await Pause(HouseholdPause, end);
        }

        return sent;
    });

    private static async Task<(int In, int Tried)> SignInHousehold(HttpClient http, BenchTarget target, CancellationToken end)
    {
        int signedIn = 0, tried = 0;
        while (!end.IsCancellationRequested)
        {
            await Pause(HouseholdPause, end);
            for (int member = 0; member < Household && !end.IsCancellationRequested; member++, tried++)
            {
                var answer = await BenchPlayer.Account(http, target, AccountPaths.SignIn, HouseholdMember(member));
                signedIn += answer.error.Length == 0 ? 1 : 0;
            }
        }

        return (signedIn, tried);
    }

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

    private static async Task Pause(TimeSpan span, CancellationToken end)
    {
        try
        {
            await Task.Delay(span, end);
        }
        catch (TaskCanceledException)
        {
        }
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

    private sealed record Cast(BenchPlayer Bystander, BenchPlayer Hostile, string GuildId);
}
