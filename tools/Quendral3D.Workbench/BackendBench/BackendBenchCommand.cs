/*
 * Measures the backend over loopback and judges the figures against fixed goals. Run reads the
 * options and makes a temporary folder, in which Measure works through the stages one after
 * another: crowds of growing size, each on a backend process of its own, then the hostile client,
 * then leaderboard reads and password guessing on one backend inside this process. Faults from all
 * the stages add up in one count, and the command succeeds only if every goal is met.
 */
using System.Diagnostics;
using Quendral3D.Backend;
using Quendral3D.Desktop;
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>
/// Times the real backend on loopback: a crowd of players in a closed loop, the leaderboards of a small and a large population,
/// one player's sync while others guess a password, and what one hostile client does to the rest. A benchmark, never a test.
/// </summary>
internal static class BackendBenchCommand
{
    /// <summary>
    /// Also the least that --accounts accepts, since the large population is grown from this one.
    /// </summary>
    private const int SmallPopulation = 1_000;
    private const int ReadsPerPopulation = 20;
    private const int SyncsPerSample = 200;
    private const int Guessers = 4;
    private const int FillChunk = 1_000;
    private const int HighestFilledLevel = 3_000;
    /// <summary>
    /// Above the level that unlocks teams, so that the crowd's players can found and join them.
    /// </summary>
    private const int TeamLevel = GuildRules.UnlockLevel + 4;
    /// <summary>
    /// A ratio, not a time: if the small population reads in 4 ms, the large one may take up to 6
    /// ms.
    /// </summary>
    private const double ReadGoal = 1.5;
    private const double GuessingGoal = 2;
    private const double HostileSlowdownGoal = 2;
    private const double GrowthGoalMbPerMinute = 5;
    private const double PeakGoalMb = 300;
    private const double SecondsPerMinute = 60;
    private const double PercentPerCore = 100;

    private static readonly int[] Crowds = [10, 50, 200];
    private static readonly string[] Countries = ["us", "de", "tr", "br", "jp"];

    public static Command Command { get; } = new(
        "backend-bench", "[--seconds S] [--accounts N] [--hostile-seconds H]", "throughput and latency of the backend under a crowd of players", Run);

    private static CommandResult Run(string[] arguments)
    {
        var options = NumberOptions.Read(arguments, "--seconds", "--accounts", "--hostile-seconds");
        var loop = TimeSpan.FromSeconds(options.GetValueOrDefault("--seconds", 5));
        int population = options.GetValueOrDefault("--accounts", 25_000);
        var hostile = TimeSpan.FromSeconds(options.GetValueOrDefault("--hostile-seconds", 60));
        // Fill only adds accounts, so a large population below the small one could not be
        // measured.
        if (loop <= TimeSpan.Zero || hostile <= TimeSpan.Zero || population < SmallPopulation)
            throw new UsageException($"Give positive times and at least {SmallPopulation} accounts.");

        var folder = Directory.CreateTempSubdirectory("quendral-backend-");
        try
        {
            // The command is synchronous, so it blocks here until the measurement ends. GetResult
            // rethrows a failure as it was thrown, without an AggregateException around it.
            return Task.Run(() => Measure(folder.FullName, loop, population, hostile)).GetAwaiter().GetResult();
        }
        finally
        {
            // By now Measure has ended and disposed its backend, so the folder can go, also after
            // a failure.
            folder.Delete(recursive: true);
        }
    }

    private static async Task<CommandResult> Measure(string folder, TimeSpan loop, int population, TimeSpan hostileLength)
    {
        // Taken at the start and again for the figures, so that a reader can tell whether other
        // work on the machine disturbed the run.
        string load = LoadAverage.Now();
        List<CrowdFigures> crowds = [];
        // One crowd at a time, each in a new folder, so that no crowd finds the accounts or the
        // load of another.
        foreach (int players in Crowds)
        {
            Console.Error.WriteLine($"A closed loop of {players} players");
            crowds.Add(await Crowd(Directory.CreateDirectory(Path.Combine(folder, $"crowd-{players}")).FullName, players, loop));
        }

        Console.Error.WriteLine($"One hostile client for {hostileLength.TotalSeconds} s, beside a bystander and a household");
        var hostile = await HostileMinute.Measure(Directory.CreateDirectory(Path.Combine(folder, "hostile")).FullName, hostileLength);

        int faults = crowds.Sum(crowd => crowd.faults) + hostile.faults;
        // The readers and guessers all come from loopback, where a bound per address would stand for many households.
        using var backend = new BackendServer(BackendSetUp.OptionsFor(folder, Settings.Load(folder)) with
        {
            Limits = ClientLimits.OneAddressForAll,
            OnError = fault =>
            {
                // The handler can run on several request threads at once, and a plain increment
                // could lose a fault.
                Interlocked.Increment(ref faults);
                Console.Error.WriteLine($"FAULT: {fault.Message}");
            },
        });
        backend.Start();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { Timeout = TimeSpan.FromSeconds(30) };

        Console.Error.WriteLine($"Leaderboards at {SmallPopulation} and {population} accounts");
        // The reader is itself an account, which Fill counts among those already stored.
        var reader = await Player(BenchTarget.Of(backend), http, level: 1);
        // The order matters: the same database is read at the small size first and then filled up
        // to the large one.
        Fill(backend, SmallPopulation);
        double smallRead = await ReadBoards(reader);
        Fill(backend, population);
        double largeRead = await ReadBoards(reader);

        Console.Error.WriteLine("One player's sync, alone and beside password guessers");
        var (alone, guessed) = await SyncBesideGuessers(backend, http);

        // Takes in every crowd size and the faults of all the stages. Chat messages refused as not
        // ready are counted apart and don't spoil it.
        bool hasNoErrors = crowds.TrueForAll(crowd => crowd.errors == 0) && faults == 0;
        var bystander = hostile.bystanderSync;
        // Growth is scaled to a minute: 10 MB in 120 seconds is 10 * 60 / 120 = 5, which misses
        // the goal, as it must stay below 5. The ratio goals do allow their exact limit.
        var goals = new
        {
            readAtLargeWithin1_5x = largeRead <= ReadGoal * smallRead,
            syncWithGuessersWithin2x = guessed <= GuessingGoal * alone,
            noErrorAt200Players = hasNoErrors,
            hostileGrowthUnder5MbAMinute = hostile.databaseGrowthBytes / (1024.0 * 1024) * SecondsPerMinute / hostile.seconds < GrowthGoalMbPerMinute,
            hostilePeakUnder300Mb = hostile.peakResidentMb < PeakGoalMb,
            bystanderWithin2xOfAlone = bystander.meanwhileP50Ms <= HostileSlowdownGoal * bystander.aloneP50Ms
                && bystander.meanwhileP99Ms <= HostileSlowdownGoal * bystander.aloneP99Ms,
            everyRightPasswordIn = hostile.householdRightPasswordShare == 1,
        };
        var figures = new
        {
            crowds,
            leaderboardReadMs = new Dictionary<string, double> { [$"{SmallPopulation}"] = smallRead, [$"{population}"] = largeRead },
            syncP50Ms = new { alone, withGuessers = guessed },
            hostile,
            faults,
            goals,
            load = $"{load} to {LoadAverage.Now()}",
        };
        // A new goal must be added here as well as to the object above, or it will be printed
        // without counting towards the result.
        bool isMet = goals is { readAtLargeWithin1_5x: true, syncWithGuessersWithin2x: true, hostileGrowthUnder5MbAMinute: true }
            && goals is { hostilePeakUnder300Mb: true, bystanderWithin2xOfAlone: true, everyRightPasswordIn: true } && hasNoErrors;
        return new CommandResult(isMet, figures);
    }

    /// <summary>A crowd on a backend of its own process, whose processor time is then the backend's alone.</summary>
    private static async Task<CrowdFigures> Crowd(string folder, int count, TimeSpan loop)
    {
        using var host = BenchHost.Start(folder, isOneAddressForAll: true);
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { Timeout = TimeSpan.FromSeconds(30) };
        var backend = host.Target;
        var players = await Task.WhenAll(Enumerable.Range(0, count).Select(_ => Player(backend, http, TeamLevel)));
        List<BenchChat> chats = [];
        // Chunk keeps the order of the players, and chats are added in that same order, so
        // chats[index] belongs to players[index] in the loops below.
        foreach (var team in players.Chunk(GuildRules.MaxMembers))
        {
            // The founder is a member by founding, so only the others join, and only then do all
            // of them enter the chat.
            string guildId = await Found(team[0]);
            foreach (var member in team.Skip(1))
                await member.Call(GuildEndpoints.JoinGuild.Path, new JoinGuildRequestDTO { guildId = guildId });
            foreach (var member in team)
                chats.Add(await BenchChat.Join(backend, member, guildId));
        }

        // Clock and processor time are read after the sign-ups and teams are done, so that the
        // setup stays out of the figures.
        var ends = Stopwatch.StartNew();
        var busy = host.ProcessorTime;
        // A player who has begun a round when the time runs out still finishes it.
        var loops = await Task.WhenAll(players.Select((player, index) => Task.Run(() => Loop(player, chats[index], () => ends.Elapsed < loop))));
        // The time that really passed, which is a little over the asked length because of those
        // last rounds. The rates are divided by this.
        double seconds = ends.Elapsed.TotalSeconds;
        // Ten seconds of processor time in five seconds give 200, that is two cores kept busy.
        double cpu = Math.Round((host.ProcessorTime - busy).TotalSeconds / seconds * PercentPerCore);
        foreach (var chat in chats)
            await chat.DisposeAsync();

        var times = loops.SelectMany(figures => figures.Milliseconds).Order().ToList();
        return new CrowdFigures(
            count, Math.Round(times.Count / seconds), Percentile(times, 0.5), Percentile(times, 0.99),
            syncP50Ms: Percentile([.. loops.SelectMany(figures => figures.SyncMilliseconds).Order()], 0.5),
            loops.Sum(figures => figures.Errors), loops.Sum(figures => figures.Refused), cpu, host.Faults);
    }

    /// <summary>
    /// Repeats a sync, a daily claim and a chat message, each waiting for the answer to the one
    /// before. A slower backend therefore gets fewer requests, not a growing queue.
    /// </summary>
    private static async Task<LoopFigures> Loop(BenchPlayer player, BenchChat chat, Func<bool> goesOn)
    {
        var figures = new LoopFigures();
        // A failed call adds its time as well as an error, so it still shows in the rate and the
        // percentiles.
        void Count(double milliseconds, bool isExpected)
        {
            figures.Milliseconds.Add(milliseconds);
            figures.Errors += isExpected ? 0 : 1;
        }

        while (goesOn())
        {
            var sync = await player.Call(PlayerEndpoints.UpdateUserData.Path, new UpdateUserDataRequestDTO { goldDelta = 1 }, SyncBatch.NewId());
            Count(sync.Milliseconds, sync.IsExpected);
            figures.SyncMilliseconds.Add(sync.Milliseconds);
            // After a player's first claim the later ones are answered as already claimed, which
            // is expected here and no error.
            var claim = await player.Call(
                DailyClaimEndpoints.ClaimDailyReward.Path, new ClaimDailyRewardRequestDTO(), expected: [ReturnCodes.OK, ReturnCodes.AlreadyClaimed]);
            Count(claim.Milliseconds, claim.IsExpected);
            var (milliseconds, code) = await chat.Say("hello team");
            // A refusal is neither an error nor a timed request, so quick refusals can't flatter
            // the latency or the rate.
            if (code == $"{(int)ReturnCodes.ServerNotReady}")
                figures.Refused++;
            else
                Count(milliseconds, code == $"{(int)ReturnCodes.OK}");
        }

        return figures;
    }

    /// <summary>
    /// Signs a player up and sends the first sync, which sets the name, country and level. Any
    /// other answer than the expected one ends the benchmark, since figures from a half-made player
    /// would mean nothing.
    /// </summary>
    private static async Task<BenchPlayer> Player(BenchTarget backend, HttpClient http, int level)
    {
        var player = await BenchPlayer.SignUp(http, backend);
        var first = new UpdateUserDataRequestDTO { nickname = "Bench", countryCode = "us", levelsDelta = [level] };
        var filled = await player.Call(PlayerEndpoints.UpdateUserData.Path, first, SyncBatch.NewFirstId());
        return filled.IsExpected ? player : throw new InvalidOperationException($"The first sync answered {filled.Code}.");
    }

    private static async Task<string> Found(BenchPlayer founder)
    {
        // "Bench " and the 32 digits of the identifier make 38 characters. The cut to 20 leaves 14
        // digits, enough to keep the names apart.
        var request = new CreateGuildRequestDTO { guildName = $"Bench {Guid.NewGuid():N}"[..20], status = GuildRules.Open, badgeId = 1 };
        var founded = await founder.Call(GuildEndpoints.CreateGuild.Path, request);
        return founded.IsExpected ? Json.Read<GuildInfoDTO>(founded.Body).guildId : throw new InvalidOperationException($"No team: {founded.Code}.");
    }

    /// <summary>Stores blank-free players straight into the database until it holds that many accounts.</summary>
    private static void Fill(BackendServer backend, int accounts)
    {
        // Seeded with the target size, so that runs with the same size draw the same countries and
        // levels.
        var dice = new Random(accounts);
        // Counting first makes this a top-up: going from 1,000 to 25,000 stores 24,000 more, in 24
        // chunks.
        int stored = backend.Api.Transact(db => (int)db.Number($"SELECT count(*) FROM accounts")!.Value);
        for (int start = stored; start < accounts; start += FillChunk)
        {
            // The last chunk may be smaller. With only the reader stored, filling to 1,000 adds
            // 999.
            int count = Math.Min(FillChunk, accounts - start);
            // One transaction for each chunk saves a commit per account and still bounds how much
            // one transaction holds.
            backend.Api.Transact(db =>
            {
                for (int i = 0; i < count; i++)
                {
                    var player = db.Player(AccountsFeature.CreateAccount(db));
                    player.filledByBatch = SyncBatch.NewFirstId();
                    (player.data.nickname, player.data.countryCode) = ($"Filler {start + i}", Countries[dice.Next(Countries.Length)]);
                    player.data.currentLevel = dice.Next(1, HighestFilledLevel);
                }
            });
        }
    }

    private static async Task<double> ReadBoards(BenchPlayer reader)
    {
        List<double> times = [];
        for (int i = 0; i < ReadsPerPopulation; i++)
        {
            var read = await reader.Call(LeaderboardEndpoints.GetAllLeaderboards.Path, new GetAllLeaderboardsRequestDTO { countryCode = "us" });
            // An unexpected answer ends the run, as a quick failure among the times would make the
            // read look faster than it is.
            times.Add(read.IsExpected ? read.Milliseconds : throw new InvalidOperationException($"The boards answered {read.Code}."));
        }

        return Percentile([.. times.Order()], 0.5);
    }

    /// <summary>
    /// Takes the median sync of one player twice, first alone and then while the guessers run, so
    /// that both figures come from the same player and database.
    /// </summary>
    private static async Task<(double Alone, double WithGuessers)> SyncBesideGuessers(BackendServer backend, HttpClient http)
    {
        var target = BenchTarget.Of(backend);
        var player = await Player(target, http, level: 1);
        var victim = new AccountRequestDTO { provider = AuthProviders.Password, subject = "victim@bench.example", secret = "right" };
        // This first sign-in creates the account, so that the guesses are checked against a
        // password that exists.
        await BenchPlayer.Account(http, target, AccountPaths.SignIn, victim);
        double alone = await SyncMedian(player);

        using var stop = new CancellationTokenSource();
        // Each guesser sends one guess at a time and looks at the token only between guesses, so a
        // request under way is finished, not cut off.
        var guessers = Enumerable.Range(0, Guessers).Select(guesser => Task.Run(async () =>
        {
            // Guesser and guess number make each secret different, such as 2-17, and none of them
            // is the right one.
            for (int guess = 0; !stop.IsCancellationRequested; guess++)
                await BenchPlayer.Account(http, target, AccountPaths.SignIn, new() { provider = victim.provider, subject = victim.subject, secret = $"{guesser}-{guess}" });
        })).ToList();
        double guessed = await SyncMedian(player);
        await stop.CancelAsync();
        // Waits for the last guesses, so that none still runs when the backend is disposed, and
        // brings up any failure of a guesser.
        await Task.WhenAll(guessers);
        return (alone, guessed);
    }

    private static async Task<double> SyncMedian(BenchPlayer player)
    {
        List<double> times = [];
        for (int i = 0; i < SyncsPerSample; i++)
            times.Add((await player.Call(PlayerEndpoints.UpdateUserData.Path, new UpdateUserDataRequestDTO { goldDelta = 1 }, SyncBatch.NewId())).Milliseconds);
        return Percentile([.. times.Order()], 0.5);
    }

    /// <summary>
    /// The list must already be in ascending order. The index is the fraction of the count, rounded
    /// down: 20 values at 0.5 give index 10, and 150 at 0.99 give 148. Min keeps a fraction of 1
    /// inside the list, and an empty list gives 0.
    /// </summary>
    internal static double Percentile(List<double> sorted, double fraction) =>
        sorted.Count == 0 ? 0 : Math.Round(sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))], 2);

    /// <summary>What one player's loop measured.</summary>
    private sealed class LoopFigures
    {
        /// <summary>
        /// Holds the times of syncs, claims and answered chat messages alike. Only the player's own
        /// loop adds to it, and it is read after all the loops have ended, so it needs no lock.
        /// </summary>
        public List<double> Milliseconds { get; } = [];

        /// <summary>
        /// The syncs again, on their own, for comparison with the sync times of the later stage.
        /// </summary>
        public List<double> SyncMilliseconds { get; } = [];

        public int Errors { get; set; }

        /// <summary>
        /// Chat messages answered as not ready, which appear in neither the times nor the errors.
        /// </summary>
        public int Refused { get; set; }
    }

    /// <summary>What a crowd measured, printed as it stands; the processor time is in percent of one core.</summary>
    private sealed record CrowdFigures(
        int players, double requestsPerSecond, double p50Ms, double p99Ms, double syncP50Ms, int errors, int refused, double backendCpuPercent, int faults);
}
