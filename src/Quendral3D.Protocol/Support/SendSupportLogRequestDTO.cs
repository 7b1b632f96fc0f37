namespace Quendral3D.Protocol;

/// <summary>A support log with its header, in Base64.</summary>
public sealed class SendSupportLogRequestDTO : BaseRequestDTO
{
    public string supportLogData = "";
}
