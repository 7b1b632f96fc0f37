using System.Net;

namespace Quendral3D.Backend;

/// <summary>Where a backend listens, what it keeps where, and the secrets it shares with the game.</summary>
public sealed record BackendOptions(string DataFolder, string ContentFolder, string Pepper, string CountryApiKey)
{
    public required string SurveyApiKey { get; init; }

    public required string SurveyLinkKey { get; init; }

    /// <summary>The key of the chat's cipher, 16 or 24 bytes.</summary>
    public required string ChatKey { get; init; }

    /// <summary>The initialisation vector of the chat's cipher, 8 bytes.</summary>
    public required string ChatIV { get; init; }

    /// <summary>
    /// The key of the backend's seals, 64 hexadecimal digits, which the game never learns. Empty keeps it in a file of
    /// <see cref="DataFolder"/>, drawn the first time (<see cref="Backend.SealKey"/>).
    /// </summary>
    public string SealKey { get; init; } = "";

    /// <summary>What the admin requests must carry; while it is empty they are all refused.</summary>
    public string AdminKey { get; init; } = "";

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>
    /// Proxies whose forwarded address is taken as the client's (<see cref="ClientAddress.ForwardedHeader"/>); the bounds per address
    /// would otherwise count every player behind one as a single household.
    /// </summary>
    public IReadOnlyList<IPNetwork> TrustedProxies { get; init; } = [];

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The two-letter code the country lookup answers with; null takes the machine's.</summary>
    public string? Region { get; init; }

    /// <summary>
    /// Pins the ids of new accounts and teams, so that a scripted run repeats. A real backend has none: its ids are then drawn so
    /// that no one can foretell them.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Whether computer players fill the tournaments, teams and leaderboards.</summary>
    public bool HasComputerPlayers { get; init; } = true;

    /// <summary>PBKDF2 rounds for new passwords. The game's passwords are 248-bit digests, which no guessing reaches anyway.</summary>
    public int PasswordIterations { get; init; } = 100_000;

    /// <summary>What one client may ask of the backend.</summary>
    public ClientLimits Limits { get; init; } = ClientLimits.Default;

    /// <summary>Whether a commit waits for the disk; only throw-away databases should go without.</summary>
    public bool IsDurable { get; init; } = true;

    /// <summary>Told, on any thread, of faults that the backend survived. It writes no log of its own.</summary>
    public Action<Exception>? OnError { get; init; }
}
