using System.Diagnostics;
using System.Text.Json;

namespace Quendral3D.Workbench.Killing;

/// <summary>
/// Kills a playing game at random moments, and in turn inside a claim that the backend has settled and inside a purchase that the
/// store has recorded. Each next launch must reach the menu and sync, with all that was gained more than a second before a random
/// kill or with the reward of the deed that a kill interrupted, and with no more than the one deed that may have been under way.
/// </summary>
internal static class KillCommand
{
    private const int DefaultTimes = 10;
    private const int LongestLifeMilliseconds = 3000;

    private static readonly TimeSpan MayBeLost = TimeSpan.FromSeconds(1);

    /// <summary>A kill at a random moment, or inside one of the deeds that the victim can stop in.</summary>
    private static readonly string?[] Insides = [null, Victim.InsideClaim, Victim.InsidePurchase];

    public static Command Command { get; } = new("kill", "[--times N] [--seed S]", "kills a playing game, also inside a claim and a purchase, and checks what it kept", Run);

    private static CommandResult Run(string[] arguments)
    {
        var options = NumberOptions.Read(arguments, "--times", "--seed");
        int times = options.GetValueOrDefault("--times", DefaultTimes), errors = 0;
        var random = new Random(options.GetValueOrDefault("--seed", 1));
        var folder = Directory.CreateTempSubdirectory("quendral-");
        Life? previous = null;
        for (int run = 0; run <= times; run++)
        {
            string? inside = Insides[random.Next(Insides.Length)];
            var life = Live(folder.FullName, run, inside, TimeSpan.FromMilliseconds(random.Next(LongestLifeMilliseconds)));
            string? problem = life is null ? "the game ended by itself" : previous?.FaultIn(life.First);
            Console.Error.WriteLine(problem is null ? $"run {run}: from {life!.First} to {life.Last}" : $"run {run}: ERROR {problem}");
            errors += problem is null ? 0 : 1;
            previous = life;
        }

        folder.Delete(recursive: true);
        return new CommandResult(errors == 0, new { kills = times, errors });
    }

    private static Life? Live(string folder, int run, string? inside, TimeSpan span)
    {
        string[] arguments = [typeof(Victim).Assembly.Location, Victim.Command.Name, folder, $"{run}", .. (inside is null ? Array.Empty<string>() : [inside])];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        List<(long Timestamp, Gains Gains)> reports = [];
        Task<long>? kill = null;
        while (victim.StandardOutput.ReadLine() is [.., '}'] line)
        {
            var gains = JsonSerializer.Deserialize<Gains>(line)!;
            reports.Add((Stopwatch.GetTimestamp(), gains));
            if (gains.Inside is not null)
            {
                victim.Kill();
                victim.WaitForExit();
                Console.Error.WriteLine($"run {run}: killed inside a {gains.Inside}");
                return new Life(reports[0].Gains, gains, gains);
            }

            kill ??= KillAfter(victim, span);
        }

        victim.WaitForExit();
        if (kill?.Result is not { } killedAt || killedAt == 0)
            return null;

        var safe = reports.LastOrDefault(report => Stopwatch.GetElapsedTime(report.Timestamp, killedAt) > MayBeLost).Gains;
        return new Life(reports[0].Gains, safe ?? reports[0].Gains, reports[^1].Gains);
    }

    /// <summary>Gives the moment of the kill, or 0 when the process was dead already.</summary>
    private static async Task<long> KillAfter(Process victim, TimeSpan span)
    {
        await Task.Delay(span);
        if (victim.HasExited)
            return 0;

        long moment = Stopwatch.GetTimestamp();
        victim.Kill();
        return moment;
    }

    private sealed record Life(Gains First, Gains Safe, Gains Last)
    {
        public string? FaultIn(Gains kept) =>
            kept.Level < Safe.Level || kept.Gold < Safe.Gold ? $"{Safe with { Inside = null }} should have been safe, but {kept} came back"
            : kept.Level > Last.Level + 1 || kept.Gold > Last.Gold + Victim.GoldPerPurchase ? $"{kept} came back after only {Last}"
            : null;
    }
}
