namespace Quendral3D.Game.Menu;

/// <summary>Collects the gold that team mates have sent.</summary>
public static class WaitingGoldHelp
{
    /// <summary>The gold is added only when the backend has struck it off, or the next sync would offer it again.</summary>
    public static void Claim()
    {
        if (Controllers.UserController.GetWaitingGoldHelpCount() > 0)
            Send(onFailure: () => Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("Server Error!\nTry Again Later")));
    }

    /// <summary>Asks again after a lost reply, for gold that is struck off and that no sync offers any more.</summary>
    public static void RepeatUnansweredClaim()
    {
        if (Tickets.PendingFor(HelpEndpoints.ClaimWaitingGoldHelp.Path) != "")
            Send(onFailure: null);
    }

    private static void Send(Action? onFailure) => Controllers.NetworkController.ClaimWaitingGoldHelpRequest(answer =>
    {
        if (answer.Code is not (ReturnCodes.OK or ReturnCodes.AlreadyClaimed))
        {
            onFailure?.Invoke();
            return;
        }

        Controllers.UserController.SetWaitingGoldHelpCount(0);
        if (answer.IsOk)
            Grant(answer.claimedGold);
    });

    private static void Grant(int gold) => MenuBarHold.Grant(() => Controllers.UserController.AddGold(gold, "none"), gold);
}
