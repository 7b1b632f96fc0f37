/*
 * Passes one shared Api down a fixed list of features, each of which adds its own part to it. A
 * feature may register helpers itself, so a class missing from the list can still be in use.
 */
namespace Quendral3D.Backend;

/// <summary>Everything the backend serves; tables are created in this order.</summary>
internal static class Features
{
    /// <summary>
    /// Runs in the constructor of BackendServer, before Start opens the database, so stored data
    /// cannot be read here. Stopping and starting again reuses the same Api without a second call.
    /// </summary>
    public static void Register(Api api)
    {
        AccountsFeature.Register(api);
        Replays.Register(api);
        ConfigurationFeature.Register(api);
        CountriesFeature.Register(api);
        PlayersFeature.Register(api);
        ProfilesFeature.Register(api);
        SyncFeature.Register(api);
        ComputerPopulation.Register(api);
        GuildsFeature.Register(api);
        GuildHelpFeature.Register(api);
        ChatFeature.Register(api);
        GoldHelpFeature.Register(api);
        WaitingHelpsFeature.Register(api);
        StoreFeature.Register(api);
        BattlePassFeature.Register(api);
        LinkOffersFeature.Register(api);
        EventsFeature.Register(api);
        SubscriptionTermsPage.Register(api);
        StorePage.Register(api);
        LegalPages.Register(api);
        PromotionPages.Register(api);
        ChurnFeature.Register(api);
        SurveyFeature.Register(api);
        DailyClaimsFeature.Register(api);
        TournamentFeature.Register(api);
        TeamEventsFeature.Register(api);
        EventsProgressFeature.Register(api);
        EditorLevelsFeature.Register(api);
        SupportFeature.Register(api);
        IdentitiesFeature.Register(api);
        SocialLookupFeature.Register(api);
        ReferralsFeature.Register(api);
        // Also registers Standings and TeamStandings, which therefore have no line here.
        LeaderboardsFeature.Register(api);
    }
}
