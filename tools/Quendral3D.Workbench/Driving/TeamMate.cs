/*
 * Plays a second player against the game's backend. Team requests go through the backend client
 * and return at once with the answer's code or data. Chat goes over a socket that Connect opens
 * and that Say and Send need, and both wait by running the game's frames until the server has
 * answered. Messages pushed by the server are decrypted and gathered in Heard, which keeps growing
 * across reconnections.
 */
using Quendral3D.Protocol;

namespace Quendral3D.Workbench.Driving;

/// <summary>A scripted player who deals with teams over real HTTP and chats over a real socket, which needs a running engine.</summary>
public sealed class TeamMate
{
    private readonly GameDriver _game;
    private IChatSocket? _socket;

    /// <summary>
    /// The chained constructor must set the client before the body syncs the nickname and level
    /// through it.
    /// </summary>
    public TeamMate(GameDriver game, string nickname, int level = 20)
        : this(game, game.NewClient()) =>
        Client.Sync(new() { nickname = nickname, countryCode = "us", levelsDelta = [level] });

    /// <summary>
    /// Takes over a client that is already synced, so id and token are shared, while the socket,
    /// IsLost and Heard start afresh.
    /// </summary>
    private TeamMate(GameDriver game, BackendClient client) => (_game, Client) = (game, client);

    public BackendClient Client { get; }

    public string Id => Client.UserId;

    /// <summary>Whether the server closed the socket, or would not take it.</summary>
    public bool IsLost { get; private set; }

    /// <summary>Everything that the chat server has pushed to this player.</summary>
    public List<BaseChatMessageDTO> Heard { get; } = [];

    public string Found(string name, int status = GuildRules.Open, string description = "", int badgeId = 12) => Client
        .Call(GuildEndpoints.CreateGuild, new() { guildName = name, guildDescription = description, status = status, badgeId = badgeId })
        .guildId;

    public ReturnCodes Join(string guildId) => Client.Call(GuildEndpoints.JoinGuild, new() { guildId = guildId }).Code;

    public ReturnCodes Apply(string guildId) => Client.Call(GuildEndpoints.ApplyGuild, new() { guildId = guildId }).Code;

    public ReturnCodes Leave(string guildId) => Client.Call(GuildEndpoints.LeaveGuild, new() { guildId = guildId }).Code;

    public GuildDTO? Read(string guildId) => Client.Call(GuildEndpoints.GetGuild, new() { guildId = guildId }).guild;

    public ReturnCodes Promote(string guildId, string userId) =>
        Client.Call(GuildEndpoints.PromoteGuildMember, new() { guildId = guildId, promoteUserId = userId }).Code;

    public ReturnCodes Kick(string guildId, string userId) =>
        Client.Call(GuildEndpoints.KickGuildMember, new() { guildId = guildId, kickUserId = userId }).Code;

    public ReturnCodes AskForLives() => Client.Call(GuildEndpoints.RequestGuildHelp).Code;

    public ReturnCodes GiveLife(string userId) => Client.Call(GuildEndpoints.SendGuildHelp, new() { requestUserId = userId }).Code;

    public ReturnCodes ClaimPassGift(string userId) =>
        Client.Call(GuildEndpoints.ClaimGuildBattlePassHelp, new() { sendUserId = userId }).Code;

    public ReturnCodes OfferPassGift(string guildId)
    {
        // The offer ends 20 days from now on the game's clock, not the wall's, so it stays open
        // however the test has moved the time.
        long ends = _game.Clock.GetUtcNow().AddDays(20).ToUnixTimeSeconds();
        string pass = Json.Write(new BattlePassHelpData { battlePassId = "pass", battlePassEndTimestamp = $"{ends}" });
        return Client.Call(GuildEndpoints.BroadcastBattlePassHelp, new() { guildId = guildId, battlePassHelpData = pass }).Code;
    }

    /// <summary>The same player on a socket of its own, as on another device.</summary>
    public TeamMate OnAnotherSocket() => new(_game, Client);

    /// <summary>
    /// Connects to a room, under another player's id if one is given, and gives the reason of a refusal; "lost" when the server
    /// would not take the socket at all.
    /// </summary>
    public string? Connect(string guildId, string? asUserId = null)
    {
        // One socket at a time: the former one goes first, and IsLost then speaks of the new one
        // alone.
        Disconnect();
        IsLost = false;
        (bool IsKnown, string? Refusal) outcome = default;
        // Only the user id in the query changes with asUserId; the token stays this player's own.
        // A close after a refusal keeps the refusal's reason, and a close after a welcome keeps
        // null and only sets IsLost; "lost" is left for a close before either.
        _socket = new SocketIoChat(_game.Backend.Url).Connect(
            [(ChatWire.RoomQuery, Encrypt(guildId)), (ChatWire.UserQuery, Encrypt(asUserId ?? Id))],
            Client.Token,
            new ChatSocketListener(
                () => outcome = (true, null), Hear, reason => outcome = (true, reason),
                () => (IsLost, outcome) = (true, outcome.IsKnown ? outcome : (true, "lost"))));
        // Ties the socket to the engine's life, so a test need not disconnect by itself.
        Runtime.AtShutdown(_socket.Dispose);
        _game.WaitLive(() => outcome.IsKnown);
        return outcome.Refusal;
    }

    public void Disconnect() => _socket?.Dispose();

    /// <summary>
    /// The text is escaped before it is sent: "hi all" travels as "hi%20all".
    /// </summary>
    public ReturnCodes Say(string text) =>
        Send(ChatMessageTypes.UpdateChat, new UpdateChatMessageDTO { message = Uri.EscapeDataString(text), stickerId = "us" });

    /// <summary>
    /// Needs an earlier Connect, as the socket is null until then. Without an acknowledgement
    /// WaitLive throws after its limit, and a code that ReturnCodes does not know makes the parsing
    /// throw.
    /// </summary>
    public ReturnCodes Send(ChatMessageTypes type, BaseChatMessageDTO message, string eventName = ChatWire.UpdateEvent)
    {
        string? result = null;
        _socket!.Emit(eventName, Encrypt(Json.Write(ChatWire.Wrap(type, message))), (code, _) => result = code);
        _game.WaitLive(() => result is not null);
        return Enum.Parse<ReturnCodes>(result!);
    }

    /// <summary>
    /// Key and IV are read from the running backend's own options, so both ends agree.
    /// </summary>
    private string Encrypt(string text) => Cipher.Encrypt(text, _game.Backend.Api.Options.ChatKey, _game.Backend.Api.Options.ChatIV)!;

    private void Hear(string encrypted)
    {
        string envelope = Cipher.Decrypt(encrypted, _game.Backend.Api.Options.ChatKey, _game.Backend.Api.Options.ChatIV)!;
        Heard.Add(ChatWire.Unwrap(Json.Read<ChatMessageWrapperDTO>(envelope)));
    }
}
