namespace Quendral3D.Platform;

/// <summary>The header-bidding partner, asked for a bid before the first load of each ad format.</summary>
public interface IBiddingService
{
    void Initialize(string appId, string mediationPlatform);

    void RequestBid(string slotId, int width, int height, Action<Bid> onAnswer);
}

/// <summary>A bid or the reason why there is none, as the extra parameter under which the mediation service expects it.</summary>
public sealed record Bid(bool IsSuccess, string Text)
{
    public string ParameterKey => IsSuccess ? "bid_response" : "bid_error";
}
