/*
 * Gives each kind of chat message the number that travels in its envelope, from which
 * ChatWire.Unwrap picks the record to read, so sender and receiver must agree on it.
 */
namespace Quendral3D.Protocol;

/// <summary>What a chat message is about.</summary>
public enum ChatMessageTypes
{
    WelcomeChat = 1,
    JoinChat = 2,
    LeaveChat = 3,
    UpdateChat = 4,
    JoinGuild = 5,
    LeaveGuild = 6,
    UpdateGuild = 7,
    KickFromGuild = 8,
    PromoteInGuild = 9,
    DemoteInGuild = 10,
    ApplyGuild = 11,
    AcceptApplyGuild = 12,
    /// <summary>
    /// Has no record in ChatWire.Unwrap, which returns an empty base message for it.
    /// </summary>
    RejectApplyGuild = 13,
    RequestHelp = 14,
    SendHelp = 15,
    UpdateHelp = 16,
    SendBattlePassHelp = 17,
    ClaimBattlePassHelp = 18,
    UpdateBattlePassHelp = 19,
}
