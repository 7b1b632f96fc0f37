namespace Quendral3D.Protocol;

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
