namespace Quendral3D.Platform;

/// <summary>A bid or the reason why there is none, as the extra parameter under which the mediation service expects it.</summary>
public sealed record Bid(bool IsSuccess, string Text)
{
    public string ParameterKey => IsSuccess ? "bid_response" : "bid_error";
}
