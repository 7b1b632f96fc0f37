namespace Quendral3D.Protocol;

/// <summary>An account with a new token, or an error text.</summary>
public sealed class AccountResponseDTO
{
    public string error = "";
    public string userId = "";
    public string token = "";
    public List<string> providers = [];
}
