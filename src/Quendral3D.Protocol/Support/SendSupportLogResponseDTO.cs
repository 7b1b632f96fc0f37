namespace Quendral3D.Protocol;

/// <summary>Where the uploaded log can be read; empty when the upload failed.</summary>
public sealed class SendSupportLogResponseDTO : BaseResponseDTO
{
    public string downloadURL = "";
}
