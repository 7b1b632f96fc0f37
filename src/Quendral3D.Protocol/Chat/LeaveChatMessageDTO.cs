namespace Quendral3D.Protocol;

/// <summary>A member went offline.</summary>
public sealed class LeaveChatMessageDTO : BaseChatMessageDTO;
