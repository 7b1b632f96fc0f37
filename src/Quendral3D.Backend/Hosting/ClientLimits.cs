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
        FailedSignInsPerNetwork = int.MaxValue,
        AccountsPerAddressPerHour = int.MaxValue,
        AccountsPerNetworkPerHour = int.MaxValue,
        ChatSocketsPerAddress = int.MaxValue,
        ChatSocketsPerNetwork = int.MaxValue,
    };

    /// <summary>
    /// Wrong passwords for one account from one address before each further try from there has to wait; as many for one account
    /// from anywhere make those wait that come from an address the account has not signed in from.
    /// </summary>
    public int FailedSignInsPerAccount { get; init; } = 5;

    /// <summary>
    /// Wrong passwords from one address, whatever the accounts, before each further try has to wait; players are still let through
    /// to their own accounts where these signed in before, unless a password for theirs failed there too.
    /// </summary>
    public int FailedSignInsPerAddress { get; init; } = 20;

    /// <summary>The same for an IPv6 /48, which holds 65,536 of the /64s that count as addresses.</summary>
    public int FailedSignInsPerNetwork { get; init; } = 40;

    /// <summary>The first wait once tries are used up; it doubles with every further wrong password.</summary>
    public TimeSpan FirstSignInWait { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>The longest wait, and how long the failures are remembered after the last.</summary>
    public TimeSpan LongestSignInWait { get; init; } = TimeSpan.FromMinutes(15);

    /// <summary>New accounts from one address within an hour: a household reinstalling on every device fits well inside.</summary>
    public int AccountsPerAddressPerHour { get; init; } = 30;

    /// <summary>New accounts from one IPv6 /48 within an hour.</summary>
    public int AccountsPerNetworkPerHour { get; init; } = 60;

    /// <summary>Texts one account may send at once, after a quiet spell, however many sockets it sends them on.</summary>
    public int ChatBurst { get; init; } = 20;

    /// <summary>Texts per second that one account may keep up. A socket's joins after its first draw on an allowance of its own.</summary>
    public double ChatTextsPerSecond { get; init; } = 1;

    /// <summary>How long a chat socket may stay open without joining the team chat.</summary>
    public TimeSpan ChatJoinTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a chat socket just opened is passed over for its first join while a newcomer at a full address finds another place
    /// to take: long enough for a game's join to arrive, and short beside <see cref="ChatJoinTime"/>. Only when every other place
    /// there is in a room is it taken sooner, so that sockets opened without joining keep no one out; one opened for a player only
    /// by another opened for a player.
    /// </summary>
    public TimeSpan ChatJoinGrace { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How often a chat socket is asked for a sign of life.</summary>
    public TimeSpan ChatPingInterval { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>How long the answer to a ping may take before the socket is closed.</summary>
    public TimeSpan ChatPingTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Chat sockets one account may have joined at once: a game needs one, and more while lost ones are still timing out. A further
    /// join lets the oldest go, so that one player cannot take an address's share.
    /// </summary>
    public int ChatSocketsPerAccount { get; init; } = 4;

    /// <summary>
    /// Chat sockets open at once from one address. Once all are in their rooms, a socket for an account with none there takes, once its
    /// join proves the account, the place of one of the account holding the most, so that each account there is sure of one.
    /// </summary>
    public int ChatSocketsPerAddress { get; init; } = 20;

    /// <summary>Chat sockets open at once from one IPv6 /48.</summary>
    public int ChatSocketsPerNetwork { get; init; } = 40;
}
