/*
 * Arranges the battle pass at various levels, its reward claims and tooltips, and the chest popup.
 * Open and OpenPremium skip the wanted number of levels and return the opened popup, whose list
 * then supplies the tier to click or claim. The chest pictures go through ShowChest, so they
 * differ only in the number of videos and in whether the chest has been opened.
 */
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The battle pass and the opening of a chest.</summary>
internal static class BattlePassScreens
{
    public static IEnumerable<GalleryScreen> All =>
    [
        new("pass-bar", game => game.JoinBattlePass()),
        new("pass-popup-free", game => Open(game, levels: 1)),
        new("pass-popup-premium", game =>
        {
            game.JoinBattlePass();
            Controllers.BattlePassController.ClaimBattlePassFreeReward(1, null);
            // Written straight into the player's data, so tier 15 counts as claimed without a
            // claim being run for it.
            Controllers.UserController.GetBattlePassData().battlePassClaimFreeRewardIndexes.Add(15);
            OpenPremium(game, levels: 59);
        }),
        new("pass-popup-bonus-bank-locked", game => Open(game, levels: 0).List.SnapToEnd()),
        new("pass-popup-bonus-bank", game => OpenPremium(game.JoinBattlePass(), levels: 213)),
        new("pass-popup-info", game =>
        {
            Open(game, levels: 0);
            game.ClickNamed("Info");
        })
        { SettleSeconds = 2.8 },
        new("pass-popup-reward", game => game.ClaimTier(Open(game, levels: 4).List.Tier(4).Free)) { SettleSeconds = 0.8 },
        new("pass-popup-chest", game =>
        {
            // The pass is joined while the argument is evaluated, hence before the purchase is
            // reported inside OpenPremium.
            game.ClaimTier(OpenPremium(game.JoinBattlePass(), levels: 133).List.Tier(26).Premium);
            game.WaitForAds().Click("Open");
        })
        { SettleSeconds = 2 },
        new("pass-tooltip-text", game => game.Click(Open(game, levels: 0).List.Tier(2).Premium)),
        new("pass-tooltip-chest", game => game.Click(Open(game, levels: 190).List.Tier(31).Free)),
        new("pass-buy", game =>
        {
            game.WaitForStore();
            Controllers.PopupController.ShowBattlePassBuyPopup(new());
        }),
        new("chest-closed", _ => ShowChest(videos: 0)),
        OpenedChest("chest-open", videos: 0),
        OpenedChest("chest-open-with-videos", videos: 2),
    ];

    private static BattlePassPopup Open(GameDriver game, int levels) => game.JoinBattlePass().SkipBattlePassLevels(levels).OpenBattlePass();

    /// <summary>
    /// Callers must have joined the pass already. Popups are dismissed after the purchase is
    /// reported, so that none is left over when the pass opens.
    /// </summary>
    private static BattlePassPopup OpenPremium(GameDriver game, int levels)
    {
        Controllers.BattlePassController.InformBattlePassPurchase(null);
        return game.DismissPopups().SkipBattlePassLevels(levels).OpenBattlePass();
    }

    private static GalleryScreen OpenedChest(string name, int videos) => new(name, game =>
    {
        // The wait for ads comes before the popup is shown, so the chest is built with ads ready.
        game.WaitForAds();
        ShowChest(videos);
        game.Click("Open");
    })
    { SettleSeconds = 2 };

    private static void ShowChest(int videos) => Controllers.PopupController.ShowChestRewardPopup(new(
        ChestTypes.ReachLevel,
        new ItemRewards(25, 15, [new(PowerUpTypes.Hint, 1)], 0),
        Controllers.RewardController.CalculateQuestChestRVRewards(),
        videos,
        "chests/blue-open",
        "chests/blue",
        onQuestChestOpen: null));
}
