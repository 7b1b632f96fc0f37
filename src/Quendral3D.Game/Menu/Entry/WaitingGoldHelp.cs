namespace Quendral3D.Game.Menu;

/// <summary>Collects the gold that team mates have sent.</summary>
public static class WaitingGoldHelp
{
    /// <summary>The gold is added only when the backend has struck it off, or the next sync would offer it again.</summary>
    public static void Claim()
    {
        var user = Controllers.UserController;
        int gold = user.GetWaitingGoldHelpCount();
        if (gold <= 0)
            return;

        Controllers.NetworkController.ClaimWaitingGoldHelpRequest(answer =>
        {
            if (!answer.IsOk && answer.serverReturnCode != (int)ReturnCodes.AlreadyClaimed)
            {
                Controllers.PopupController.ShowMessagePopup(new MessagePopupArgs("Server Error!\nTry Again Later"));
                return;
            }

            user.SetWaitingGoldHelpCount(0);
            if (answer.IsOk)
                Grant(gold);
        });
    }

    private static void Grant(int gold)
    {
        var goldBar = MenuScene.Current?.GoldBarUI;
        goldBar?.SetGoldBarFreezeStatus(true);
        Controllers.UserController.AddGold(gold, "none");
        goldBar?.CollectCoin(gold);
    }
}
