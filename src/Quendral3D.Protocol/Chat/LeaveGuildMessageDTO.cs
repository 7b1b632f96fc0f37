namespace Quendral3D.Protocol;

/// <summary>The sender left the team.</summary>
public sealed class LeaveGuildMessageDTO : BaseChatMessageDTO;
