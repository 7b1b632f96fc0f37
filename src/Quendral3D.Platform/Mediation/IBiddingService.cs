namespace Quendral3D.Platform;

/// <summary>The header-bidding partner, asked for a bid before the first load of each ad format.</summary>
public interface IBiddingService
{
    void Initialize(string appId, string mediationPlatform);

    void RequestBid(string slotId, int width, int height, Action<Bid> onAnswer);
}
