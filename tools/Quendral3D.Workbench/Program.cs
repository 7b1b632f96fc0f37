/*
 * Picks a command by the first argument, passes it the rest, and turns its result or failure into
 * an exit code. Only the JSON figures go to standard output from here; the command list and error
 * messages go to standard error.
 */
using System.Text.Json;

namespace Quendral3D.Workbench;

/// <summary>Runs one workbench command and prints its figures as a line of JSON.</summary>
internal static class Program
{
    private const int UsageExitCode = 2;

    private static readonly Command[] Commands =
    [
        BackendBench.BackendBenchCommand.Command,
        BackendBench.BenchHost.Command,
        BackendBench.HostileClient.Command,
        Bench.BenchCommand.Command,
        Gallery.GalleryCommand.Command,
        Items.ItemsCommand.Command,
        Killing.KillCommand.Command,
        Killing.Victim.Command,
        Monkeying.MonkeyCommand.Command,
        Playing.PlayCommand.Command,
    ];

    private static int Main(string[] args)
    {
        // Without arguments the name sought is null, so the command list is printed.
        var command = Commands.FirstOrDefault(candidate => candidate.Name == args.FirstOrDefault());
        if (command is null)
        {
            Console.Error.WriteLine("Commands:");
            // The 1 is the space between name and arguments: play takes 4 + 1 + 30 = 35 columns.
            int width = Commands.Max(known => known.Name.Length + 1 + known.Arguments.Length);
            foreach (var known in Commands)
                Console.Error.WriteLine($"  {$"{known.Name} {known.Arguments}".PadRight(width)}  {known.Summary}");
            return UsageExitCode;
        }

        try
        {
            var result = command.Run(args[1..]);
            Console.WriteLine(JsonSerializer.Serialize(result.Figures));
            // Figures are printed even on failure: one failed level makes play exit with 1.
            return result.Succeeded ? 0 : 1;
        }
        catch (LaunchException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
        catch (UsageException problem)
        {
            // For example, play with --from 0 ends here.
            Console.Error.WriteLine($"{problem.Message} Usage: {command.Name} {command.Arguments}");
            return UsageExitCode;
        }
    }
}
