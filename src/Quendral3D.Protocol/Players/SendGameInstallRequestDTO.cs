namespace Quendral3D.Protocol;

/// <summary>Tells the backend of an installation, once.</summary>
public sealed class SendGameInstallRequestDTO : BaseRequestDTO
{
    public string adId = "";
}
