/*
 * Carries the gift to show and the action that grants it, which the popup invokes after the
 * backend confirms the claim.
 */
namespace Quendral3D.Game.Store;

/// <summary>A subscriber's gift, and what claiming it does.</summary>
public sealed class SubscriptionRewardPopupArgs(
    SubscriptionReward subscriptionReward, Action? onClaim, Action? onPopupOpen = null, Action? onPopupClose = null)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public SubscriptionReward SubscriptionReward { get; } = subscriptionReward;

    public Action? OnClaim { get; } = onClaim;
}
