namespace Quendral3D.Protocol;

/// <summary>The base of every signed request body.</summary>
public class BaseRequestDTO
{
    public string salt = "";
}
