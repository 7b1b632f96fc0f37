namespace Quendral3D.Game.LevelFlow;

/// <summary>The gift lives waiting in the player's inventory: how team mates' helps become gifts, and how each is used only once.</summary>
public static class LifeGifts
{
    private const string UsedIdsKey = "UsedLifeGiftIds";
    private const int RememberedIdCount = 200;
    private const char Separator = '\n';

    private static UserController User => Controllers.UserController;

    /// <summary>A help can arrive again after its gift was used: its clearing may have failed, and the chat repeats its history.</summary>
    private static string[] UsedIds => Prefs.GetString(UsedIdsKey).Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Turns a help into a gift, unless it already is one or has been.</summary>
    public static void Receive(WaitingHelpDTO help)
    {
        if (help.remainingHelpCount <= 0)
            User.SetIsWaitingHelp(false);
        if (UsedIds.Contains(help.helpId))
            return;

        User.AddLifeToLifeInventory(new LifeDTO
        {
            id = help.helpId,
            lifeEarnType = help.helpEarnType,
            senderId = help.senderId,
            senderName = help.senderName,
            lifeCount = 1,
        });
    }

    /// <summary>Collects the helps that wait on the backend, and has it forget those that the player has got.</summary>
    public static void FetchWaitingHelps() => Controllers.NetworkController.GetWaitingHelpsRequest(response =>
    {
        if (!response.IsOk || response.waitingHelps.Count == 0)
            return;

        response.waitingHelps.ForEach(Receive);
        var heldIds = User.GetLifeInventory().Select(gift => gift.id).Where(id => id != "");
        Controllers.NetworkController.ClearWaitingHelpsRequest([.. heldIds.Union(UsedIds)], onComplete: null);
    });

    public static void Use(LifeDTO gift)
    {
        Prefs.SetString(UsedIdsKey, string.Join(Separator, UsedIds.Append(gift.id).TakeLast(RememberedIdCount)));
        Controllers.LifeController.EarnLife(gift.lifeCount);
        var heart = new Product().AddItem("heart", "heart", 1);
        Controllers.AnalyticsController.GiftReceived(gift.lifeEarnType.ToString(), heart, gift.senderId);
        User.RemoveLifeFromLifeInventory(gift);
    }
}
