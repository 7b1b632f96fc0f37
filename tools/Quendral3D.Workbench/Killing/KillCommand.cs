using System.Diagnostics;
using System.Text.Json;

namespace Quendral3D.Workbench.Killing;

/// <summary>
/// Kills a playing game at random moments. Each next launch must reach the menu and sync, with all that was gained more than a second
/// before the kill, and with no more than the one deed that may have been under way.
/// </summary>
internal static class KillCommand
{
    private const int DefaultTimes = 10;
    private const int LongestLifeMilliseconds = 3000;

    private static readonly TimeSpan MayBeLost = TimeSpan.FromSeconds(1);

    public static Command Command { get; } = new("kill", "[--times N] [--seed S]", "kills a playing game and checks what it kept", Run);

    private static CommandResult Run(string[] arguments)
    {
        var options = NumberOptions.Read(arguments, "--times", "--seed");
        int times = options.GetValueOrDefault("--times", DefaultTimes), errors = 0;
        var random = new Random(options.GetValueOrDefault("--seed", 1));
        var folder = Directory.CreateTempSubdirectory("quendral-");
        Life? previous = null;
        for (int run = 0; run <= times; run++)
        {
            var life = Live(folder.FullName, run, TimeSpan.FromMilliseconds(random.Next(LongestLifeMilliseconds)));
            string? problem = life is null ? "the game ended by itself" : previous?.FaultIn(life.First);
            Console.Error.WriteLine(problem is null ? $"run {run}: from {life!.First} to {life.Last}" : $"run {run}: ERROR {problem}");
            errors += problem is null ? 0 : 1;
            previous = life;
        }

        folder.Delete(recursive: true);
        return new CommandResult(errors == 0, new { kills = times, errors });
    }

    private static Life? Live(string folder, int run, TimeSpan span)
    {
        string[] arguments = [typeof(Victim).Assembly.Location, Victim.Command.Name, folder, $"{run}"];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        List<(long Timestamp, Gains Gains)> reports = [];
        Task<long>? kill = null;
        while (victim.StandardOutput.ReadLine() is [.., '}'] line)
        {
            reports.Add((Stopwatch.GetTimestamp(), JsonSerializer.Deserialize<Gains>(line)!));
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
            kept.Level < Safe.Level || kept.Gold < Safe.Gold ? $"{Safe} should have been safe, but {kept} came back"
            : kept.Level > Last.Level + 1 || kept.Gold > Last.Gold + Victim.GoldPerPurchase ? $"{kept} came back after only {Last}"
            : null;
    }
}
