namespace Quendral3D.Backend;

/// <summary>All that the backend keeps of a player: one JSON text in the "players" table, so a new field needs no migration.</summary>
public sealed class StoredPlayer
{
    /// <summary>The id of the "first-" batch that filled the player; empty while it is blank.</summary>
    public string filledByBatch = "";

    /// <summary>What every sync sends back. The game only learns that it left a team or tournament from an empty record.</summary>
    public UserDataServerResponseDTO data = new() { guildData = new(""), tournamentData = new(), guildTournamentData = new() };

    /// <summary>Until when the others see the player as a holder of the premium pass; set by the ranking update alone.</summary>
    public int battlePassEndTimestamp;

    public PlayerStatsDTO playerStats = new();
    public List<SpecialOfferTypes> purchasedSpecialOfferTypes = [];
    public string profileSticker = "";
    public string adId = "";
    public string platform = "";
    public string osVersion = "";
    public string applicationVersion = "";
    public string firstOpenVersion = "";
    public string lastFyberOfferWallTransactionId = "";

    /// <summary>The waiting gold help that the last sync answer told of and that has not been claimed since.</summary>
    public int reportedGoldHelp;

    /// <summary>The last claim of gold help, whose retry gets the same answer.</summary>
    public string goldHelpTicket = "";
    public int claimedGoldHelp;

    /// <summary>The last successful claims of free gold and of the subscriber's gift, whose retries are answered alike.</summary>
    public string freeGoldTicket = "";
    public string subscriptionRewardsTicket = "";

    public bool IsBlank => filledByBatch.Length == 0;
}
