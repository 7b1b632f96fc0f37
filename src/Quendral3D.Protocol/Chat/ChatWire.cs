/*
 * Fixes the names that both ends of the chat must share and turns messages into envelopes and
 * back. Wrap stores the type as a number beside the record's JSON, and Unwrap uses that number to
 * choose the class to read the JSON into. For RejectApplyGuild or an unknown number, Unwrap does
 * not parse the data, so even the sender and time come back empty. A new message type therefore
 * needs its own case there.
 */
namespace Quendral3D.Protocol;

/// <summary>The names and limits of the chat's socket.io protocol, and the way a message goes into its envelope and out again.</summary>
public static class ChatWire
{
    public const string Path = "/socket.io/";
    /// <summary>
    /// A socket.io namespace is a channel inside the connection, named when connecting, and not a
    /// part of the HTTP path above.
    /// </summary>
    public const string Namespace = "/quendral3dchat";
    public const string UpdateEvent = "update_chat";
    public const string JoinEvent = "join_chat";

    /// <summary>
    /// The room, user and nickname keys are spelled like the fields of JoinChatDTO, and the level
    /// and high score keys like those of JoinChatMessageDTO.
    /// </summary>
    public const string RoomQuery = "roomId";
    public const string UserQuery = "userId";
    public const string NicknameQuery = "nickname";
    public const string LevelQuery = "currentLevel";
    public const string HighScoreQuery = "highScore";

    /// <summary>The key of the player's token in the handshake's auth payload.</summary>
    public const string TokenKey = "token";

    /// <summary>
    /// Nothing in this class enforces the limit: Wrap accepts longer text, so the code that handles
    /// typed text has to check it.
    /// </summary>
    public const int MaxTextLength = 200;

    /// <summary>
    /// Does not compare the type with the message's class, so the caller must pass a matching pair;
    /// otherwise Unwrap reads the JSON as the wrong record.
    /// </summary>
    public static ChatMessageWrapperDTO Wrap(ChatMessageTypes type, BaseChatMessageDTO message) =>
        new() { messageType = (int)type, messageData = Json.Write(message) };

    /// <summary>The record inside an envelope; an empty one for a type that has none.</summary>
    /// <exception cref="System.Text.Json.JsonException">The data is not a record of that type.</exception>
    public static BaseChatMessageDTO Unwrap(ChatMessageWrapperDTO wrapper) => (ChatMessageTypes)wrapper.messageType switch
    {
        ChatMessageTypes.WelcomeChat => Json.Read<WelcomeChatMessageDTO>(wrapper.messageData),
        ChatMessageTypes.JoinChat => Json.Read<JoinChatMessageDTO>(wrapper.messageData),
        ChatMessageTypes.LeaveChat => Json.Read<LeaveChatMessageDTO>(wrapper.messageData),
        ChatMessageTypes.UpdateChat => Json.Read<UpdateChatMessageDTO>(wrapper.messageData),
        ChatMessageTypes.JoinGuild => Json.Read<JoinGuildMessageDTO>(wrapper.messageData),
        ChatMessageTypes.LeaveGuild => Json.Read<LeaveGuildMessageDTO>(wrapper.messageData),
        ChatMessageTypes.UpdateGuild => Json.Read<UpdateGuildMessageDTO>(wrapper.messageData),
        ChatMessageTypes.KickFromGuild => Json.Read<KickGuildMemberMessageDTO>(wrapper.messageData),
        ChatMessageTypes.PromoteInGuild => Json.Read<PromoteGuildMemberMessageDTO>(wrapper.messageData),
        ChatMessageTypes.DemoteInGuild => Json.Read<DemoteGuildMemberMessageDTO>(wrapper.messageData),
        ChatMessageTypes.ApplyGuild => Json.Read<ApplyGuildMessageDTO>(wrapper.messageData),
        ChatMessageTypes.AcceptApplyGuild => Json.Read<AcceptApplyGuildMessageDTO>(wrapper.messageData),
        ChatMessageTypes.RequestHelp => Json.Read<RequestHelpMessageDTO>(wrapper.messageData),
        ChatMessageTypes.SendHelp => Json.Read<SendHelpMessageDTO>(wrapper.messageData),
        ChatMessageTypes.UpdateHelp => Json.Read<UpdateHelpMessageDTO>(wrapper.messageData),
        ChatMessageTypes.SendBattlePassHelp => Json.Read<SendBattlePassHelpMessageDTO>(wrapper.messageData),
        ChatMessageTypes.ClaimBattlePassHelp => Json.Read<ClaimBattlePassHelpMessageDTO>(wrapper.messageData),
        ChatMessageTypes.UpdateBattlePassHelp => Json.Read<UpdateBattlePassHelpMessageDTO>(wrapper.messageData),
        _ => new BaseChatMessageDTO(),
    };
}
