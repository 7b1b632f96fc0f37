using System.Net;
using System.Runtime.InteropServices;
using Quendral3D.Backend;

namespace Quendral3D.Desktop;

/// <summary>Runs the backend alone, without a display, until the process is interrupted.</summary>
internal static class BackendCommand
{
    private const string Usage = "Usage: backend [--port PORT] [--data FOLDER] [--listen ADDRESS]";
    private const int DefaultPort = 8700;

    public static int Run(string[] arguments)
    {
        if (Parse(arguments) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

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

        Console.WriteLine($"Listening on {server.Url}, with the database in {options.DataFolder}");
        WaitForInterruption();
        return 0;
    }

    private static BackendOptions? Parse(string[] arguments)
    {
        string folder = Path.Combine(DataFolder.DefaultPath, "shared-backend");
        var address = IPAddress.Loopback;
        ushort port = DefaultPort;
        foreach (string[] option in arguments.Chunk(2))
        {
            switch (option)
            {
                case ["--data", { Length: > 0 } path]:
                    folder = Path.GetFullPath(path);
                    break;
                case ["--port", var number] when ushort.TryParse(number, out port):
                case ["--listen", var text] when IPAddress.TryParse(text, out address):
                    break;
                default:
                    return null;
            }
        }

        return BackendSetUp.OptionsFor(folder, Settings.Load(folder)) with { Address = address, Port = port };
    }

    private static void WaitForInterruption()
    {
        using var interrupted = new ManualResetEventSlim();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        interrupted.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
