namespace Quendral3D.Protocol;

/// <summary>The envelope of a chat message: its type, and its record as JSON text.</summary>
public sealed class ChatMessageWrapperDTO
{
    public int messageType;
    public string messageData = "";
}

/// <summary>Who sent a chat message, and when the server took it.</summary>
public class BaseChatMessageDTO
{
    public string senderId = "";
    public string senderName = "";
    public int sentTimestamp;
}

/// <summary>The state of a room, for a member who has just connected.</summary>
public sealed class WelcomeChatMessageDTO : BaseChatMessageDTO
{
    public int onlineUserCount;
    public List<ChatMessageWrapperDTO> chatHistory = [];
    public List<ChatMessageWrapperDTO> helpHistory = [];
}

/// <summary>A member came online.</summary>
public sealed class JoinChatMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public int currentLevel;
    public int highScore;
}

/// <summary>A member went offline.</summary>
public sealed class LeaveChatMessageDTO : BaseChatMessageDTO;

/// <summary>A text that a member typed, URL-escaped.</summary>
public sealed class UpdateChatMessageDTO : BaseChatMessageDTO
{
    public string message = "";
    public string stickerId = "";
}

/// <summary>A player joined the team.</summary>
public sealed class JoinGuildMessageDTO : BaseChatMessageDTO
{
    public GuildMemberDTO? guildMember;
}

/// <summary>The sender left the team.</summary>
public sealed class LeaveGuildMessageDTO : BaseChatMessageDTO;

/// <summary>The team's new settings.</summary>
public sealed class UpdateGuildMessageDTO : BaseChatMessageDTO
{
    public string guildDescription = "";
    public int minLevelRequirement;
    public int status;
}

/// <summary>A member was kicked.</summary>
public sealed class KickGuildMemberMessageDTO : BaseChatMessageDTO
{
    public string kickUserId = "";
}

/// <summary>A member became the co-leader.</summary>
public sealed class PromoteGuildMemberMessageDTO : BaseChatMessageDTO
{
    public string promoteUserId = "";
}

/// <summary>The co-leader became an ordinary member.</summary>
public sealed class DemoteGuildMemberMessageDTO : BaseChatMessageDTO
{
    public string demoteUserId = "";
}

/// <summary>A player applied to the team.</summary>
public sealed class ApplyGuildMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public string socketId = "";
    public int applyTimestamp;
}

/// <summary>An applicant was let in.</summary>
public sealed class AcceptApplyGuildMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
}

/// <summary>The sender asks for lives.</summary>
public sealed class RequestHelpMessageDTO : BaseChatMessageDTO
{
    public int totalCount;
    public int remainingCount;
    public bool isBattlePassPremiumPurchased;
}

/// <summary>The sender gave a life to the member named.</summary>
public sealed class SendHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public WaitingHelpDTO? waitingHelp;
}

/// <summary>How far a member's request for lives has got.</summary>
public sealed class UpdateHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string userName = "";
    public int totalCount;
    public int remainingCount;
    public bool isBattlePassPremiumPurchased;
    public List<string> helpedMembers = [];
}

/// <summary>The sender bought the premium pass, which has a gift for every team mate.</summary>
public sealed class SendBattlePassHelpMessageDTO : BaseChatMessageDTO
{
    public int battlePassEndTimestamp;
}

/// <summary>The sender claimed the pass gift of the member named.</summary>
public sealed class ClaimBattlePassHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string nickname = "";
    public int battlePassEndTimestamp;
}

/// <summary>Who has claimed a member's pass gift; its time is that of the purchase.</summary>
public sealed class UpdateBattlePassHelpMessageDTO : BaseChatMessageDTO
{
    public string userId = "";
    public string userName = "";
    public string battlePassId = "";
    public int battlePassEndTimestamp;
    public List<string> claimedMembers = [];
}

/// <summary>Asks to enter a room over a socket that is already open.</summary>
public sealed class JoinChatDTO
{
    public string roomId = "";
    public string userId = "";
    public string nickname = "";
}
