namespace Quendral3D.Backend;

/// <summary>How much one client may ask of the backend, so that no one of them slows the others down.</summary>
public sealed record ClientLimits
{
    /// <summary>Bounds for players out on the internet, where one address is a household at most.</summary>
    public static ClientLimits Default { get; } = new();

    /// <summary>For a crowd that all comes from this machine: the bounds per address are lifted, those per account and socket stay.</summary>
    public static ClientLimits OneAddressForAll { get; } = new()
    {
        FailedSignInsPerAddress = int.MaxValue,
        AccountsPerAddressPerHour = int.MaxValue,
        ChatSocketsPerAddress = int.MaxValue,
    };

    /// <summary>Wrong passwords for one account before each further try has to wait.</summary>
    public int FailedSignInsPerAccount { get; init; } = 5;

    /// <summary>Wrong passwords from one address, whatever the accounts, before each further try has to wait.</summary>
    public int FailedSignInsPerAddress { get; init; } = 20;

    /// <summary>The first wait once tries are used up; it doubles with every further wrong password.</summary>
    public TimeSpan FirstSignInWait { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The longest wait, and how long the failures are remembered after the last.</summary>
    public TimeSpan LongestSignInWait { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>New accounts from one address within an hour: a household reinstalling on every device fits well inside.</summary>
    public int AccountsPerAddressPerHour { get; init; } = 30;

    /// <summary>Texts one chat socket may send at once, after a quiet spell.</summary>
    public int ChatBurst { get; init; } = 20;

    /// <summary>Texts per second that one chat socket may keep up.</summary>
    public double ChatTextsPerSecond { get; init; } = 1;

    /// <summary>How long a chat socket may stay open without joining the team chat.</summary>
    public TimeSpan ChatJoinTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How often a chat socket is asked for a sign of life.</summary>
    public TimeSpan ChatPingInterval { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>How long the answer to a ping may take before the socket is closed.</summary>
    public TimeSpan ChatPingTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Chat sockets open at once from one address.</summary>
    public int ChatSocketsPerAddress { get; init; } = 20;
}
