namespace Quendral3D.Protocol;

/// <summary>The body of a churn reply: the Base64 of the Fernet token of a <see cref="ChurnModelData"/>.</summary>
public sealed class ChurnReply
{
    public string response = "";
}
