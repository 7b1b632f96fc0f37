namespace Quendral3D.Protocol;

/// <summary>What the model is told about a player.</summary>
public sealed class ChurnQuery
{
    public string user_id = "";
    public string endpoint_name = "";
    public string app_id = "";
    public string app_version = "";
    public string platform = "";
    public Dictionary<string, string> features = [];
}
