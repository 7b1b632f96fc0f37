/*
 * Maps one fixed page of subscription terms, whose wording is the same for every request.
 */
namespace Quendral3D.Backend;

/// <summary>The terms that the subscription offers link to.</summary>
internal static class SubscriptionTermsPage
{
    /// <summary>
    /// The 200 gold, the hour of lives and the three free days are typed into the text, not read
    /// from configuration, so they change only by hand.
    /// </summary>
    public static void Register(Api api) => api.MapPage(PagePaths.SubscriptionTerms, _ => new Page("Subscription Terms", $"""
        <h2>What you get</h2>
        <p>A subscription removes the banners and the ads between levels. Once a day it also gives 200 gold and an hour of
        infinite lives, which you collect in the menu. A new day starts at midnight UTC.</p>
        <h2>Renewal</h2>
        <p>A subscription renews within 24 hours before the end of its week, month or year. The weekly one starts with three free days.</p>
        <p class="note">Subscriptions are not on sale in this version, and its shop takes no money.</p>
        """));
}
