namespace Quendral3D.Desktop;

/// <summary>How one launch of the game is set up.</summary>
public sealed record LaunchOptions
{
    public string DataFolder { get; init; } = Engine.DataFolder.DefaultPath;

    /// <summary>The shipped files that the launch reads, which its host must be given too.</summary>
    public string ContentFolder { get; init; } = Content.DefaultRoot;

    /// <summary>Shows what went wrong at start in the window too, for when nobody may read standard error.</summary>
    public bool ShowsStartUpProblems { get; init; }

    /// <summary>Pins all randomness, so that a run can be repeated.</summary>
    public int? Seed { get; init; }

    /// <summary>A backend that is already running. Null leaves it to the settings; with none there, the game starts its own.</summary>
    public string? BackendUrl { get; init; }

    /// <summary>Lets a tool come between the game and the network.</summary>
    public Func<IHttpClient, IHttpClient>? WrapHttp { get; init; }

    /// <summary>False keeps links from starting the system's browser, as a scripted run needs.</summary>
    public bool OpensBrowser { get; init; } = true;

    /// <summary>Lets F1 open the debug console. Nothing else can switch it on.</summary>
    public bool HasDebugConsole { get; init; }

    /// <summary>Prints every line of the log, not only those to act on.</summary>
    public bool IsVerbose { get; init; }

    /// <summary>The reward and invite links on the command line.</summary>
    public IReadOnlyList<string> Links { get; init; } = [];

    public string Version { get; init; } = typeof(LaunchOptions).Assembly.GetName().Version!.ToString(3);
}
