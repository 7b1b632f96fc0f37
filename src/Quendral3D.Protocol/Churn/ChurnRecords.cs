namespace Quendral3D.Protocol;

/// <summary>Where the churn model is served.</summary>
public static class ChurnPaths
{
    public const string Predict = "/prod/databricks-churn-proxy";

    /// <summary>Answers with the RSA public key in its XML form.</summary>
    public const string PublicKey = "/prod/churn-public-key";
}

/// <summary>The body of a churn request.</summary>
public sealed class ChurnRequest
{
    public Inputs inputs = new();

    /// <summary>The Fernet token of a <see cref="ChurnQuery"/>, and its key under the model's public key.</summary>
    public sealed class Inputs
    {
        public List<byte[]> data = [];
        public string key = "";
    }
}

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

/// <summary>The body of a churn reply: the Base64 of the Fernet token of a <see cref="ChurnModelData"/>.</summary>
public sealed class ChurnReply
{
    public string response = "";
}

/// <summary>The model's answer.</summary>
public sealed class ChurnModelData
{
    public const string Ok = "ok";

    public DateTime ts;
    public string? model_name;
    public string? model_version;
    public string? user_id;
    public string? app_id;
    public string? app_version;
    public string? platform;
    public List<ChurnModelDataResult>? result;
    public string? status;
}

/// <summary>The probability that the player leaves at level 4.</summary>
public sealed class ChurnModelDataResult
{
    public DateTime db_ts;
    public float L4_churn_prob;
}
