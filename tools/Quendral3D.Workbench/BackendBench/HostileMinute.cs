using Quendral3D.Backend;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>
/// What one hostile client does to a backend with the bounds of the internet: it sends the largest syncs, texts and bodies that the
/// wire lets through, makes identities, floods cheap requests and fails passwords on purpose, all at once. Meanwhile a bystander
/// syncs and a household that shares the stranger's address signs in with its right passwords. Each is another device, with
/// connections of its own: over the hostile client's, a refused body would close the connection that the bystander's next sync takes.
/// </summary>
internal static class HostileMinute
{
    public const int StrangerAccounts = 4;

    public static readonly TimeSpan HouseholdPause = TimeSpan.FromSeconds(1);

    private const int Household = 4;
    private const int SyncsAlone = 200;
    private const int TeamLevel = GuildRules.UnlockLevel + 4;
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>The hostile client runs in a process of its own (<see cref="HostileClient"/>), the bystander and the household here.</summary>
    public static async Task<HostileFigures> Measure(string folder, TimeSpan length)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(60) };
        Cast cast;
        using (var setUp = BenchHost.Start(folder, isOneAddressForAll: false))
            cast = await CastOn(http, setUp.Target);

        long before = DatabaseBytes(folder), logsBefore = SupportLogBytes(folder);
        using var host = BenchHost.Start(folder, isOneAddressForAll: false);
        var target = host.Target;
        using var bystanderHttp = new HttpClient { Timeout = http.Timeout };
        using var householdHttp = new HttpClient { Timeout = http.Timeout };
        var bystander = cast.Bystander.On(target, bystanderHttp);
        string loadBefore = LoadAverage.Now();
        var alone = new List<double>();
        for (int i = 0; i < SyncsAlone; i++)
            alone.Add(await Sync(bystander));

        using var hostile = await HostileClient.Start(folder, target, cast.Hostile, cast.GuildId, length);
        var attacking = hostile.Finished();
        using var stop = new CancellationTokenSource(length);
        var meanwhile = new List<double>();
        var household = Task.Run(() => SignInHousehold(householdHttp, target, stop.Token));
        while (!attacking.IsCompleted)
            meanwhile.Add(await Sync(bystander));
        var (rightIn, rightTried) = await household;
        long requests = await attacking;
        string load = $"{loadBefore} to {LoadAverage.Now()}";
        long peak = host.PeakResidentBytes;
        int faults = host.Faults;
        host.Dispose();

        alone.Sort();
        meanwhile.Sort();
        return new HostileFigures(
            length.TotalSeconds, requests, DatabaseBytes(folder) - before, SupportLogBytes(folder) - logsBefore, Math.Round(peak / BytesPerMegabyte, 1),
            new BystanderFigures(
                BackendBenchCommand.Percentile(alone, 0.5), BackendBenchCommand.Percentile(alone, 0.99),
                BackendBenchCommand.Percentile(meanwhile, 0.5), BackendBenchCommand.Percentile(meanwhile, 0.99)),
            rightTried == 0 ? 0 : Math.Round((double)rightIn / rightTried, 3), rightIn, rightTried, faults, load);
    }

    /// <summary>The size of the database and its write-ahead log.</summary>
    private static long DatabaseBytes(string folder) =>
        new[] { "", "-wal" }.Select(suffix => new FileInfo(Path.Combine(folder, BackendServer.DatabaseFileName + suffix)))
            .Where(file => file.Exists).Sum(file => file.Length);

    /// <summary>What the support logs' files take, which is bounded per player rather than growing with time.</summary>
    private static long SupportLogBytes(string folder) =>
        new DirectoryInfo(Path.Combine(folder, "support-logs")) is { Exists: true } logs ? logs.GetFiles().Sum(file => file.Length) : 0;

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

    public static AccountRequestDTO Stranger(int account, string secret) =>
        new() { provider = AuthProviders.Password, subject = $"stranger{account}@elsewhere.example", secret = secret };

    private static async Task<double> Sync(BenchPlayer player) =>
        (await player.Call(PlayerEndpoints.UpdateUserData.Path, new UpdateUserDataRequestDTO { goldDelta = 1 }, SyncBatch.NewId())).Milliseconds;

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

    public static async Task Pause(TimeSpan span, CancellationToken end)
    {
        try
        {
            await Task.Delay(span, end);
        }
        catch (TaskCanceledException)
        {
        }
    }

    private sealed record Cast(BenchPlayer Bystander, BenchPlayer Hostile, string GuildId);
}
