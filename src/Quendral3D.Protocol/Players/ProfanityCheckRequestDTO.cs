namespace Quendral3D.Protocol;

/// <summary>A text to check for offensive words.</summary>
public sealed class ProfanityCheckRequestDTO : BaseRequestDTO
{
    public string payload = "";
}
