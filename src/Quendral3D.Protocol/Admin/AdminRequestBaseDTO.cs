using System.Text;

namespace Quendral3D.Protocol;

/// <summary>The base of every admin request.</summary>
public class AdminRequestBaseDTO
{
    public string key = "";
}
