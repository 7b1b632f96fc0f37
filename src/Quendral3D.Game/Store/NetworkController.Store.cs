/*
 * Sends the store's requests, each through its own endpoint; the two for notification rewards are
 * tied together by the ticket of a claim.
 */
namespace Quendral3D.Game.Data;

public sealed partial class NetworkController
{
    public void ClaimFreeGoldRequest(Action<ClaimFreeGoldResponseDTO>? onComplete) => Send(StoreEndpoints.ClaimFreeGold, new(), onComplete);

    public void ClaimSubscriptionRewardsRequest(Action<SubscriptionClaimRewardsResponseDTO>? onComplete) =>
        Send(StoreEndpoints.ClaimSubscriptionRewards, new(), onComplete);

    /// <summary>It shows the ticket of an unanswered claim of the offer, so that the backend offers its gift again.</summary>
    public void GetNotificationRewardRequest(string offerId, Action<GetNotificationRewardResponseDTO>? onComplete)
    {
        var endpoint = StoreEndpoints.GetNotificationReward;
        var call = PrepareAppRequest(endpoint, new() { offerId = offerId });
        // Looked up by the claim endpoint's path plus the offer id; with no pending ticket the
        // header is left out.
        if (Tickets.PendingFor(StoreEndpoints.ClaimNotificationReward.Path + offerId) is { Length: > 0 } ticket)
            call.Headers[Envelope.TicketHeader] = ticket;
        Send(call, reply => Answer(endpoint, reply, onComplete));
    }

    /// <summary>
    /// The offer id is the ticket's subject, so claims of different offers keep separate tickets,
    /// and GetNotificationRewardRequest can look for one by the same id.
    /// </summary>
    public void ClaimNotificationRewardRequest(string offerId, Action<ClaimNotificationRewardResponseDTO>? onComplete) =>
        Send(StoreEndpoints.ClaimNotificationReward, new() { offerId = offerId }, onComplete, ticketSubject: offerId);
}
