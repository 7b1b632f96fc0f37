/*
 * Runs a backend server by itself, set up from command-line options, and keeps the process alive
 * until a signal stops it. Run has Parse turn the arguments into BackendOptions, starts the
 * server, prints its address and then blocks in WaitForInterruption. The exit code tells the
 * outcome: 2 when reading the options or settings raises a LaunchException, 1 when the server
 * cannot start, and 0 after help or an ordinary stop.
 */
using System.Net;
using System.Runtime.InteropServices;
using Quendral3D.Backend;

namespace Quendral3D.Desktop;

/// <summary>Runs the backend alone, without a display, until the process is interrupted.</summary>
internal static class BackendCommand
{
    private const int DefaultPort = 8700;
    private const int UsageExitCode = 2;

    private static string DefaultFolder => Path.Combine(DataFolder.DefaultPath, "shared-backend");

    private static string Help => $"""
        Usage: run.sh backend [--port PORT] [--data DIR] [--listen ADDRESS]
          runs the backend alone, without a display, until it is interrupted; games join it with --backend URL
          --port PORT         listen on PORT (default: {DefaultPort})
          --data DIR          keep the database in DIR (default: {DefaultFolder})
          --listen ADDRESS    listen on ADDRESS, such as 0.0.0.0 for every network (default: loopback only)
          --help              show this text
        """;

    public static int Run(string[] arguments)
    {
        // Help wins wherever the word stands, even next to options that Parse would refuse.
        if (arguments.Contains("--help"))
        {
            Console.WriteLine(Help);
            return 0;
        }

        BackendOptions options;
        try
        {
            options = Parse(arguments);
        }
        catch (LaunchException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return UsageExitCode;
        }

        // Disposal covers a failed start as well as the return after a signal.
        using var server = new BackendServer(options);
        try
        {
            server.Start();
        }
        catch (BackendStartException problem)
        {
            Console.Error.WriteLine($"The backend could not start: {problem.Message}");
            return 1;
        }

        if (server.DatabaseRecovery is { } recovery)
        {
            Console.Error.WriteLine(recovery);
        }

        Console.WriteLine($"Listening on {server.Url}, with the database in {options.DataFolder}");
        WaitForInterruption();
        return 0;
    }

    /// <summary>
    /// The settings are loaded only after the last option is read, as --data decides which folder
    /// they come from. Address and port are then laid over the result. When an option is repeated,
    /// its last value counts.
    /// </summary>
    private static BackendOptions Parse(string[] arguments)
    {
        string folder = DefaultFolder;
        var address = IPAddress.Loopback;
        ushort port = DefaultPort;
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? option))
        {
            switch (option)
            {
                case "--data":
                    folder = Path.GetFullPath(ValueOf(option));
                    break;
                // Parsing as ushort sets the range: 65535 is accepted, while 65536 and -1 are
                // refused.
                case "--port":
                    port = ushort.TryParse(ValueOf(option), out ushort number) ? number : throw Wrong("--port needs a port number");
                    break;
                case "--listen":
                    address = IPAddress.TryParse(ValueOf(option), out var parsed) ? parsed : throw Wrong("--listen needs an IP address");
                    break;
                default:
                    throw Wrong($"Unknown option {option}");
            }
        }

        return BackendSetUp.OptionsFor(folder, Settings.Load(folder)) with { Address = address, Port = port };

        string ValueOf(string option) => rest.TryDequeue(out string? value) && value != "" ? value : throw Wrong($"{option} needs a value");
    }

    private static LaunchException Wrong(string problem) => new($"{problem}; run.sh backend --help lists the options.");

    /// <summary>
    /// The event is declared first and so is disposed last, after both registrations whose handler
    /// sets it.
    /// </summary>
    private static void WaitForInterruption()
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive, so that Run can
            // return and dispose the server.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
