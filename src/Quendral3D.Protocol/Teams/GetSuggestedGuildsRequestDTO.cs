namespace Quendral3D.Protocol;

/// <summary>Asks for teams that the player may join.</summary>
public sealed class GetSuggestedGuildsRequestDTO : BaseRequestDTO
{
    public string countryCode = "";
}
