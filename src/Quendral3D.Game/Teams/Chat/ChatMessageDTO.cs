namespace Quendral3D.Game.Teams;

/// <summary>One entry of a room's history.</summary>
public sealed record ChatMessageDTO(ChatMessageTypes messageType, BaseChatMessageDTO messageDto);
