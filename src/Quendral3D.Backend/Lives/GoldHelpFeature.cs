namespace Quendral3D.Backend;

/// <summary>Strikes off the gold that team mates sent. The gold itself arrives with the player's next upload.</summary>
internal static class GoldHelpFeature
{
    public static void Register(Api api)
    {
        api.OnPlayerSynced += call => call.Player.reportedGoldHelp = call.Player.data.waitingGoldHelp;
        api.Map(HelpEndpoints.ClaimWaitingGoldHelp, Claim);
    }

    /// <summary>Takes only what the game has been told of, so that gold sent since then keeps waiting.</summary>
    private static ClaimWaitingGoldHelpResponseDTO Claim(Call call, BaseRequestDTO request)
    {
        var player = call.Player;
        if (call.Ticket == player.goldHelpTicket)
            return new() { claimedGold = player.claimedGoldHelp };

        Refusal.Unless(player.reportedGoldHelp > 0, ReturnCodes.AlreadyClaimed);
        player.data.waitingGoldHelp -= player.reportedGoldHelp;
        (player.goldHelpTicket, player.claimedGoldHelp) = (call.Ticket ?? "", player.reportedGoldHelp);
        player.reportedGoldHelp = 0;
        return new() { claimedGold = player.claimedGoldHelp };
    }
}
