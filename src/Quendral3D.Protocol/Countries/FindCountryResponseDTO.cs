namespace Quendral3D.Protocol;

/// <summary>The answer of the country lookup; all empty when none arrived.</summary>
public sealed class FindCountryResponseDTO
{
    public const string Path = "/json/";
    public const string DefaultApiKey = "Lk4q9Zt2Wm7Xc3B";
    public const string Success = "success";

    public string status = "";
    public string country = "";
    public string countryCode = "";
}
