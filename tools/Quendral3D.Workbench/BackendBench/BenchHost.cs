using System.Diagnostics;
using System.Globalization;
using Quendral3D.Backend;
using Quendral3D.Desktop;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>
/// The backend in a process of its own, as players meet it, so that the memory and processor time measured are the backend's alone.
/// It runs until its input closes, and then closes its database, which folds the write-ahead log into the file.
/// </summary>
internal sealed class BenchHost : IDisposable
{
    private const string OneAddressOption = "--one-address";
    private const string FaultPrefix = "FAULT: ";
    private const long BytesPerKilobyte = 1024;

    private static readonly TimeSpan StopTime = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private int _faults;
    private bool _isStopped;

    private BenchHost(Process process, BenchTarget target) => (_process, Target) = (process, target);

    public static Command Command { get; } = new(
        "backend-host", $"DIR [{OneAddressOption}]", "serves a backend until its input closes; started by backend-bench", Serve);

    public BenchTarget Target { get; }

    /// <summary>The faults that the backend survived and reported.</summary>
    public int Faults => Volatile.Read(ref _faults);

    /// <summary>The processor time of every core that the backend has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>The most memory the backend has held at once, as the system counts it.</summary>
    public long PeakResidentBytes =>
        File.ReadLines($"/proc/{_process.Id}/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal)) is { } line
            ? long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * BytesPerKilobyte
            : _process.PeakWorkingSet64;

    /// <param name="isOneAddressForAll">Lifts the bounds per address, for a crowd that all comes from this machine.</param>
    public static BenchHost Start(string folder, bool isOneAddressForAll)
    {
        List<string> arguments = [typeof(BenchHost).Assembly.Location, Command.Name, folder];
        if (isOneAddressForAll)
            arguments.Add(OneAddressOption);
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        var process = Process.Start(start)!;
        string url = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The backend did not start.");
        var host = new BenchHost(process, new BenchTarget(url, OptionsFor(folder, isOneAddressForAll)));
        process.ErrorDataReceived += (_, line) => host.Note(line.Data);
        process.BeginErrorReadLine();
        return host;
    }

    public void Dispose()
    {
        if (_isStopped)
            return;
        _isStopped = true;
        _process.StandardInput.Close();
        if (!_process.WaitForExit(StopTime))
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>The options a backend of the folder runs with, whose secrets its clients sign and encrypt with.</summary>
    internal static BackendOptions OptionsFor(string folder, bool isOneAddressForAll) =>
        BackendSetUp.OptionsFor(folder, Settings.Load(folder)) with
        {
            Limits = isOneAddressForAll ? ClientLimits.OneAddressForAll : ClientLimits.Default,
            OnError = fault => Console.Error.WriteLine($"{FaultPrefix}{fault.Message}"),
        };

    private static CommandResult Serve(string[] arguments)
    {
        if (arguments is not ([_] or [_, OneAddressOption]))
            throw new UsageException("Give the backend's data folder.");

        using var backend = new BackendServer(OptionsFor(arguments[0], arguments is [_, OneAddressOption]));
        backend.Start();
        Console.WriteLine(backend.Url);
        Console.In.ReadToEnd();
        backend.Stop();
        return new CommandResult(true, new { });
    }

    private void Note(string? line)
    {
        if (line is null)
            return;
        Console.Error.WriteLine(line);
        if (line.StartsWith(FaultPrefix, StringComparison.Ordinal))
            Interlocked.Increment(ref _faults);
    }
}
