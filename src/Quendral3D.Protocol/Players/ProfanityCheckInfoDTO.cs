namespace Quendral3D.Protocol;

/// <summary>The checked text with its offensive words masked, and whether it had any.</summary>
public sealed class ProfanityCheckInfoDTO : BaseResponseDTO
{
    [Hook]
    public string cleaned = "";
    public bool wasCleaned;
}
