namespace Quendral3D.Protocol;

/// <summary>The churn model's answer, once decrypted.</summary>
public sealed class ChurnModelData
{
    public const string Ok = "ok";

    public DateTime ts;
    public string model_name = "";
    public string model_version = "";
    public string user_id = "";
    public string app_id = "";
    public string app_version = "";
    public string platform = "";
    public ChurnModelDataResult[]? result;
    public string status = "";
}

/// <summary>One prediction: the probability that the player leaves at level 4.</summary>
public sealed class ChurnModelDataResult
{
    public DateTime db_ts;
    public float L4_churn_prob;
}
