namespace Quendral3D.Platform;

/// <summary>A reply of any status, with the first value of each header under its name in any case.</summary>
public sealed record HttpReply(int Status, string Body, IReadOnlyDictionary<string, string> Headers)
{
    public bool IsOk => Status == (int)System.Net.HttpStatusCode.OK;
}
