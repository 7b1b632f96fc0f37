/*
 * Runs one monkey with the given seed and turns the outcome into a command result, with progress
 * and errors on the error stream. The run ends at its first error, so the error count is 0 or 1.
 */
namespace Quendral3D.Workbench.Monkeying;

/// <summary>Lets the monkey loose on the headless host with the real backend.</summary>
internal static class MonkeyCommand
{
    private const int DefaultSteps = 5000;

    public static Command Command { get; } =
        new("monkey", "[--steps N] [--seed S]", "random play that looks for errors and dead ends", Run);

    private static CommandResult Run(string[] arguments)
    {
        var options = NumberOptions.Read(arguments, "--steps", "--seed");
        int steps = options.GetValueOrDefault("--steps", DefaultSteps), seed = options.GetValueOrDefault("--seed", 1), errors = 0;
        var monkey = new Monkey(seed);
        try
        {
            // Disposal happens inside the try, so an exception from it counts as an error too. The
            // steps and screens read afterwards are the monkey's own collections, which its
            // Dispose leaves alone.
            using (monkey)
                monkey.Run(steps, step =>
                    Console.Error.WriteLine($"step {step}: {monkey.ScreensSeen.Count} screens, {monkey.SyncsCompared} syncs compared"));
        }
        catch (Exception failure)
        {
            errors++;
            Console.Error.WriteLine(string.Join('\n', monkey.LastSteps));
            // A finding explains itself by its message; another exception is printed whole, for
            // its stack trace.
            Console.Error.WriteLine($"ERROR with --seed {seed}: {(failure is MonkeyFinding ? failure.Message : failure)}");
        }

        Console.Error.WriteLine($"Seen: {string.Join(' ', monkey.ScreensSeen)}");
        return new CommandResult(errors == 0, new { steps = monkey.StepsTaken, errors, screensSeen = monkey.ScreensSeen.Count });
    }
}
