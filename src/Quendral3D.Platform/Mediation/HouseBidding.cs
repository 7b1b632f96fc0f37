namespace Quendral3D.Platform;

/// <summary>The bidder for the game's own ads, which wins every slot.</summary>
public sealed class HouseBidding : IBiddingService
{
    private string _bidder = "";

    public void Initialize(string appId, string mediationPlatform) => _bidder = mediationPlatform;

    public void RequestBid(string slotId, int width, int height, Action<Bid> onAnswer) =>
        Inbox.Post(() => onAnswer(new Bid(IsSuccess: true, $"{_bidder} {width}x{height}")));
}
