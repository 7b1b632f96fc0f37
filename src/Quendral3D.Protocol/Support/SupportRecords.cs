namespace Quendral3D.Protocol;

/// <summary>The operations of player support.</summary>
public static class SupportEndpoints
{
    public const string DownloadPath = "/helpshiftApp/download";

    public static readonly Endpoint<SendSupportLogRequestDTO, SendSupportLogResponseDTO> SendSupportLog = new("/helpshiftApp/supportLog");
}

/// <summary>A support log with its header, in Base64.</summary>
public sealed class SendSupportLogRequestDTO : BaseRequestDTO
{
    public string supportLogData = "";
}

/// <summary>Where the uploaded log can be read; empty when the upload failed.</summary>
public sealed class SendSupportLogResponseDTO : BaseResponseDTO
{
    public string downloadURL = "";
}
