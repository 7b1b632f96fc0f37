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
    private static BaseResponseDTO Claim(Call call, BaseRequestDTO request)
    {
        var player = call.Player;
        Refusal.Unless(player.reportedGoldHelp > 0, ReturnCodes.AlreadyClaimed);
        player.data.waitingGoldHelp -= player.reportedGoldHelp;
        player.reportedGoldHelp = 0;
        return new();
    }
}
