namespace Quendral3D.Protocol;

/// <summary>Asks for the teams whose name contains a text.</summary>
public sealed class SearchAppropriateGuildsRequestDTO : BaseRequestDTO
{
    public string countryCode = "";
    public string searchGuildPattern = "";
}
