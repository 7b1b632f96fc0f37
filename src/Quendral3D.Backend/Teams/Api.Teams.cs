namespace Quendral3D.Backend;

public sealed partial class Api
{
    /// <summary>Runs inside the transaction in which a player (second text) left a team (first), which may be gone with them.</summary>
    public Action<Transaction, string, string>? OnGuildMemberLeft { get; set; }

    /// <summary>Runs inside the transaction in which a player (second text) took a seat in a team (first).</summary>
    public Action<Transaction, string, string>? OnGuildMemberJoined { get; set; }

    internal ChatRooms ChatRooms { get; } = new();
}
