namespace Quendral3D.Protocol;

/// <summary>The answer of the country lookup; all empty when none arrived.</summary>
public sealed class FindCountryResponseDTO
{
    public const string Path = "/json/";
    public const string Success = "success";

    public string status = "";
    public string country = "";
    public string countryCode = "";
}
