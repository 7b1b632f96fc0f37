namespace Quendral3D.Protocol;

/// <summary>Where the churn model is served.</summary>
public static class ChurnPaths
{
    public const string Predict = "/prod/databricks-churn-proxy";

    /// <summary>Answers with the RSA public key in its XML form.</summary>
    public const string PublicKey = "/prod/churn-public-key";
}
