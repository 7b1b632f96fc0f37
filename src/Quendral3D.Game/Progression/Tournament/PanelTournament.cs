/*
 * Runs the panel from opening to claim. OnStart locks it, syncs and then fetches the standing; a
 * failure of either leads to the warning. OnGetTournamentData lays the panel out, starts the clock
 * or shows the result, and fills the list. A settled claim fetches again through the same
 * callback, so that method must cope with a panel that is already filled.
 */
namespace Quendral3D.Game.Progression;

/// <summary>Syncs, fetches and lists the player's group, with the time left or, after the end, the reward to claim.</summary>
public sealed partial class PanelTournament : Element
{
    private readonly TournamentPopup _popup;
    private readonly SyncWait _sync = new();
    private readonly Countdown _countdown;
    private TournamentReward _earnedTournamentReward = new();
    /// <summary>
    /// The player's row in the current list, or null when the standing has none; ArrangePinnedRow
    /// then keeps the copy hidden.
    /// </summary>
    private TournamentItem? _userTournamentItem;

    [Hook]
    public IEnumerable<TournamentItem> Rows => _rows.Children.OfType<TournamentItem>();

    private static TournamentController Tournament => Controllers.TournamentController;

    private static UserController User => Controllers.UserController;

    protected override void OnStart()
    {
        SetWaiting(true);
        _sync.Start(isSynced =>
        {
            if (isSynced)
                Tournament.GetTournamentData(OnGetTournamentData);
            else
                ShowWarning();
        });
    }

    private static void LogSupport(string message) => Controllers.SupportLogController.Log(message, typeof(PanelTournament));

    private void SetWaiting(bool isWaiting) => (_preloader.Active, Interactable) = (isWaiting, !isWaiting);

    private void ShowWarning()
    {
        // The warning is a child of this panel, so the panel has to take input again before the
        // warning's button can work.
        SetWaiting(false);
        _warning.Show();
        _standing.Active = false;
        _popup.FitWarning();
        _popup.SetCloseButtonStatus(true);
    }

    private void OnGetTournamentData(bool isSuccess, bool isRunning, List<TournamentPlayerDTO> standing, List<TournamentRewardDTO> table)
    {
        // The answer may arrive after the popup has closed, when there are no elements left to
        // fill.
        if (IsDestroyed)
            return;

        if (!isSuccess)
        {
            ShowWarning();
            return;
        }

        var rewards = TournamentController.ByRank(table);
        SetWaiting(false);
        // After the end the close button is off, which leaves the claim button as the way on, even
        // without a prize.
        _popup.SetCloseButtonStatus(isRunning);
        ArrangeFor(isRunning);
        if (isRunning)
            _countdown.Start();
        else
            ShowResult(Tournament.GetAppropriateTournamentRewardFromGivenTournamentRewards(Tournament.GetUserRank(), rewards));
        FillList(standing, rewards);
        LogSupport($"Tournament Popup Opened. Rank: {Tournament.GetUserRank()}");
    }

    private void ShowResult(TournamentReward reward)
    {
        // The whole reward is kept for the claim, though only its first item is shown.
        _earnedTournamentReward = reward;
        _rankText.Text = $"#{Tournament.GetUserRank()}";
        _prize.Show(RewardRow.Describe(reward.ToItemRewards()).Take(1));
        bool hasPrize = _prize.Tiles.Count > 0;
        (_claimButton.Text, _noPrizeText.Active, _glow.Active) = (hasPrize ? "Claim" : "Next", !hasPrize, false);
        if (hasPrize)
            _glow.Play();
    }

    private void FillList(List<TournamentPlayerDTO> standing, Dictionary<int, TournamentReward> rewards)
    {
        _rows.DestroyChildren();
        // The old row has just been destroyed, so the reference must not outlive it if the new
        // standing lacks the player.
        _userTournamentItem = null;
        foreach (var (index, player) in standing.Index())
        {
            var reward = Tournament.GetAppropriateTournamentRewardFromGivenTournamentRewards(player.rank, rewards);
            var row = _rows.Add(new TournamentItem());
            row.Init(player, reward);
            if (!row.IsMe)
                continue;

            _userTournamentItem = row;
            PinnedRow.Init(player, reward);
            User.SetTournamentStarAmount(player.starAmount);
            // Relies on the standing being in ranking order: at index 3 the rival is standing[2],
            // while the leader, with nobody above, gets -1.
            User.SetTournamentAboveUserStarAmount(index == 0 ? -1 : standing[index - 1].starAmount);
        }

        // The new rows need their places before the list is scrolled to the top and world
        // positions are compared.
        RebuildLayout();
        List.SnapTo(0);
        ArrangePinnedRow();
    }

    /// <summary>While the player's row lies below the list's last slot, its copy takes that slot and the list ends above it, so no
    /// row is seen under or below the copy.</summary>
    private void ArrangePinnedRow()
    {
        // Lower on screen means a smaller Y. Without a player's row the comparison with null is
        // false.
        PinnedRow.Active = _userTournamentItem?.WorldPosition.Y < PinnedRow.WorldPosition.Y;
        // Cutting 204 from the height and moving the centre up by 102 keeps the list's top edge
        // still while its foot rises by one row.
        float cut = PinnedRow.Active ? RowPitch : 0;
        (List.Size, List.Y) = (new Vector2(0, -ListInset - cut), cut / 2);
    }

    private void OnClaimTournamentRewardButtonClicked()
    {
        SetWaiting(true);
        if (StoreNotices.RequireConnection())
            Tournament.ClaimTournamentReward(_earnedTournamentReward, OnClaimTournamentReward);
    }

    private void OnClaimTournamentReward(bool isSuccess)
    {
        // Logged before the check below, so the outcome is recorded even when the popup has gone.
        LogSupport($"Tournament Reward Claim Response. Is Success: {isSuccess} - Is Popup Closed: {IsDestroyed}");
        if (isSuccess)
            LogSupport($"Tournament Reward Claimed. Gold Reward: {_earnedTournamentReward.GoldRewardAmount}");
        if (IsDestroyed)
            return;

        // A claim that the menu's repeat of it settled first leaves a tournament already left, whose button must go.
        if (isSuccess || !Tournament.IsUserJoinedTournament())
            Tournament.GetTournamentData(OnGetTournamentData);
        else
            SetWaiting(false);
    }
}
