/*
 * Folds billing period and price tier into one byte: adding 3 to a cheap plan gives its expensive
 * counterpart.
 */
namespace Quendral3D.Protocol;

/// <summary>The subscription a player holds.</summary>
public enum SubscriptionTypes : byte
{
    None = 0,
    SubscriptionWeeklyCheap = 1,
    SubscriptionMonthlyCheap = 2,
    SubscriptionYearlyCheap = 3,
    SubscriptionWeeklyExpensive = 4,
    SubscriptionMonthlyExpensive = 5,
    SubscriptionYearlyExpensive = 6,
}
