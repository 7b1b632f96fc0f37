/*
 * Turns a press on a tier or on the bonus bank into either a tooltip saying why nothing can be
 * claimed, or a claim. A claim runs from StartClaim through the controller's request to
 * OnClaimAnswered, then to a reward panel or the chest sheet, and ends in HandOver. If the answer
 * fails or the popup hides or quits first, AbandonClaim ends it instead. The flag _isClaimUnderWay
 * tells the two endings apart, so it must be set before the request and cleared on handing over.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class BattlePassPopup
{
    private const string AlreadyClaimedText = "You already claimed this reward!";
    private const string PassLevelsToUnlockText = "Pass levels to unlock this reward!";
    private const string ActivateText = "Activate Ruziv Udud to claim this reward!";
    private const float TickDelaySeconds = 0.2f;

    /// <summary>
    /// The menu's pass button holds the bars for a claim and flies its reward in; this hold, taken at the same press, is the
    /// popup's own, so that a claim it abandons lets the bars go.
    /// </summary>
    private readonly MenuBarHold _bars;

    /// <summary>True while the menu's bars are frozen for a reward that has not been handed to them.</summary>
    private bool _isClaimUnderWay;

    protected override void OnPopupHideStarted() => AbandonClaim();

    protected override void OnQuit() => AbandonClaim();

    private void OnCellClicked(BattlePassTrackCell cell)
    {
        // The order of the tests decides the answer. A chest that is not yet claimed shows its
        // contents here even when it could be claimed, so chests are claimed through the cell's
        // claim button. A locked premium cell without the purchase asks for activation first, not
        // for more levels. Free cells lie in the left lane, so isFree also tells the tooltip to
        // reach rightwards.
        bool isFree = cell.Track == BattlePassTrack.Free;
        if (cell.IsClaimed)
            Explain(AlreadyClaimedText, cell, isFree);
        else if (BattlePass.IsChestBattlePassReward(cell.RewardIndex))
            _chestTooltip.ShowBattlePassChestRewardInfo(cell.Reward, cell.WorldPosition, IsCloseToBottomBorder(cell), isFree);
        else if (!isFree && !_isBattlePassPremiumPurchased)
            Explain(ActivateText, cell, isFree);
        else if (!cell.IsUnlocked)
            Explain(PassLevelsToUnlockText, cell, isFree);
        else
            Claim(cell);
    }

    private void OnCellClaimClicked(BattlePassTrackCell cell)
    {
        Claim(cell);
    }

    /// <summary>
    /// The card and its claim button run the same checks and differ in the texts for a locked and
    /// for a filling bank.
    /// </summary>
    private void OnBattlePassBonusBankRewardItemClicked() =>
        ClaimBonusBank("Complete all stages to unlock Bonus Bank!", PassLevelsToUnlockText);

    private void OnClaimBattlePassBonusBankRewardItemClicked()
    {
        ClaimBonusBank(PassLevelsToUnlockText, "Pass levels to claim this reward!");
    }

    /// <summary>
    /// Y grows upwards, so this holds for anything below the list's own position; the bubble then
    /// opens above the cell instead of running off the bottom.
    /// </summary>
    private bool IsCloseToBottomBorder(Element area) => area.WorldPosition.Y < List.WorldPosition.Y;

    private void Explain(string text, Element area, bool showOnLeft = false) =>
        _textTooltip.ShowBattlePassTextMessageInfo(text, area.WorldPosition, IsCloseToBottomBorder(area), showOnLeft);

    private void Claim(BattlePassTrackCell cell)
    {
        if (!StartClaim())
            return;

        if (cell.Track == BattlePassTrack.Free)
            BattlePass.ClaimBattlePassFreeReward(cell.RewardIndex, (code, _) => OnClaimAnswered("Free", code, () => Present(cell)));
        else
            BattlePass.ClaimBattlePassPremiumReward(cell.RewardIndex, (code, _) => OnClaimAnswered("Premium", code, () => Present(cell)));
    }

    private void ClaimBonusBank(string whileLocked, string whileFilling)
    {
        // Tested from the furthest obstacle to the nearest: locked, not purchased, still filling.
        // StartClaim comes last because it already holds the bars when it returns true.
        var bank = List.BonusBank;
        if (!bank.IsUnlocked)
            Explain(whileLocked, bank.Area);
        else if (!_isBattlePassPremiumPurchased)
            Explain(ActivateText, bank.Area);
        else if (!bank.IsClaimable)
            Explain(whileFilling, bank.Area);
        else if (StartClaim())
            BattlePass.ClaimBattlePassBonusBankReward((code, _) => OnClaimAnswered("Bonus Bank", code, PresentBonusBank));
    }

    private bool StartClaim()
    {
        // Checked before anything is held, so a refusal leaves nothing to undo.
        if (!StoreNotices.RequireConnection())
            return false;

        _isClaimUnderWay = true;
        // The bars are held before the request goes out, so they cannot show the reward before it
        // is presented.
        _bars.Hold(gold: true, lives: true);
        Args.OnClaimBattlePassStart?.Invoke();
        return true;
    }

    private void OnClaimAnswered(string kind, ReturnCodes code, Action present)
    {
        Controllers.SupportLogController.Log(
            $"Battle Pass Claim {kind} Reward Response. Return Code: {code} - Is Popup Closed: {!ActiveInHierarchy}",
            typeof(BattlePassPopup));
        // An OK that arrives while the popup is inactive has nowhere to be presented. The reward
        // is already granted by then, so letting go of the bars is enough.
        if (code == ReturnCodes.OK && ActiveInHierarchy)
            present();
        else
            AbandonClaim();
    }

    private void Present(BattlePassTrackCell cell)
    {
        if (BattlePass.IsChestBattlePassReward(cell.RewardIndex))
        {
            PresentChest(cell);
            return;
        }

        var color = cell.Track == BattlePassTrack.Free ? Palette.Blue : Palette.Orange;
        // HandOver runs at the press of Claim, while the cell plays its claimed animation after
        // the panel has faded and no longer covers it.
        _rewardPanel.Show(
            $"{cell.Track} Reward", color, cell.Reward, () => HandOver(cell.Reward), () => cell.StartClaimSequence(TickDelaySeconds));
    }

    private void PresentChest(BattlePassTrackCell cell)
    {
        var chestType = cell.Track == BattlePassTrack.Free ? ChestTypes.BattlePassFree : ChestTypes.BattlePassPremium;
        _chestSheet.Active = true;
        // On claiming, the extras are granted separately, since the claim itself covered just the
        // tier's own reward, while the total goes to the menu. The sheet is switched off before
        // HandOver because AbandonClaim reads its state. Each watched video stores the extras so
        // far next to the cell's reward.
        _chestPanel.Setup(
            chestType,
            cell.Reward,
            Controllers.RewardController.CalculateBattlePassRVRewards(chestType),
            Controllers.UserController.GetChestRVLimit(),
            BattlePassTiers.ChestOf(cell.Track, cell.RewardIndex, isOpen: true),
            BattlePassTiers.ChestOf(cell.Track, cell.RewardIndex, isOpen: false),
            (total, extras) =>
            {
                GrantExtras(extras);
                _chestSheet.Active = false;
                cell.StartClaimSequence(TickDelaySeconds);
                HandOver(total);
            },
            onRVWatched: _ => BattlePassChestVideos.Keep(cell.Reward, _chestPanel.AdditionalRewards));
    }

    private void PresentBonusBank()
    {
        var reward = BattlePass.GetBattlePassBonusBankReward();
        List.BonusBank.ArrangeAppropriateUI();
        _rewardPanel.Show("Bonus Bank", Palette.Purple, reward, () => HandOver(reward), () =>
        {
            // Progress is read afresh, because _current dates from the opening of the popup.
            // Marking it seen keeps the next opening from replaying the change.
            BattlePass.MarkProgressSeen();
            Slider.Show(BattlePass.GetProgress());
        });
    }

    private void HandOver(ItemRewards reward)
    {
        // Cleared before the callback, so that if the callback leads to the popup hiding,
        // AbandonClaim finds nothing to abandon.
        _isClaimUnderWay = false;
        Args.OnClaimBattlePassSuccess?.Invoke(reward);
    }

    /// <summary>The tier's own reward was granted with the claim; only the extras from videos can still be owed.</summary>
    private void AbandonClaim()
    {
        // Hiding, quitting and a failed answer can follow one another; after the first, the rest
        // do nothing unless the chest sheet is still up.
        if (!_isClaimUnderWay)
            return;

        GrantExtras(_chestPanel.TakeAdditionalRewards());

        // A popup that is only hidden behind another comes back with its chest, which can still earn more.
        _isClaimUnderWay = _chestSheet.Active;
        _bars.Release();
    }

    private static void GrantExtras(ItemRewards extras) => BattlePass.ClaimBattlePassChestVideos(extras);
}
