namespace Quendral3D.Protocol;

/// <summary>A credential, the token of the signed-in account, or both.</summary>
public sealed class AccountRequestDTO
{
    public string token = "";
    public string provider = "";

    /// <summary>The e-mail address, or the player's id at a social provider.</summary>
    public string subject = "";

    /// <summary>The password, or the provider's access token.</summary>
    public string secret = "";
}
