namespace Quendral3D.Protocol;

/// <summary>The operations of player support.</summary>
public static class SupportEndpoints
{
    public const string DownloadPath = "/helpshiftApp/download";

    /// <summary>A log goes without a salt, so the same log twice is the same request twice, and its link is taken unsigned.</summary>
    public static readonly Endpoint<SendSupportLogRequestDTO, SendSupportLogResponseDTO> SendSupportLog =
        new("/helpshiftApp/supportLog") { IsRequestSalted = false, IsReplyVerified = false, MaxRequestBytes = 8 * 1024 * 1024 };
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
