/*
 * Turns the backend's answer into two lists and, once the tournament is over, into a share to
 * claim. ShowEvent fills the reward table first, because the team rows and the result both read
 * it, then either starts the countdown or shows the result. The claim button hands the stored
 * share to the tournament controller, which settles and grants it; OnClaimAnswered only reports
 * the outcome and decides whether to close.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The team's group in the tournament, with the time left or, after the end, the player's share to claim.</summary>
public sealed partial class GuildTournamentPopup : GuildEventPopup<GuildTournamentPopupArgs>
{
    /// <summary>
    /// Stands in as the rank when the player's team is missing from the ranking; it pays gold only
    /// if the reward table reaches that far.
    /// </summary>
    private const int RankWithoutRow = 50;

    private readonly Countdown _countdown;
    private Dictionary<int, GuildTournamentReward> _rewardsByRank = [];
    private GuildTournamentReward _memberReward = new();

    /// <summary>
    /// Setting the tab also switches the lists, so the stored value and the visible list cannot
    /// differ.
    /// </summary>
    public GuildTournamentTabs CurrentGuildTournamentTab
    {
        get;
        private set =>
            (field, _teams.Active, _members.Active) = (value, value == GuildTournamentTabs.Tab1, value == GuildTournamentTabs.Tab2);
    }

    private static GuildTournamentController Tournament => Controllers.GuildTournamentController;

    protected override void ShowEvent(GetActiveGuildEventResponseDTO answer)
    {
        var group = answer.guildTournamentResponse!;
        var (team, ownRow) = (group.guildTournament!, group.guildTournamentRanking.Find(IsMyGuild));
        int rank = ownRow?.teamRank ?? RankWithoutRow;
        // The position in the answer is the rank: the first reward, index 0, is stored under rank
        // 1.
        _rewardsByRank = group.guildTournamentRewards.Index()
            .ToDictionary(reward => reward.Index + 1, reward => new GuildTournamentReward(reward.Item.goldRewardAmount));

        ArrangeFor(isRunning: !group.isTournamentFinished);
        if (group.isTournamentFinished)
            ShowResult(rank);
        else
            _countdown.Start();

        _teams.Show(group.guildTournamentRanking.Select(row => new GuildTournamentTeamItem(row, IsMyGuild(row), RewardOf(row.teamRank))));
        // Members carry no rank of their own here, so their order in the answer numbers them from
        // 1.
        _members.Show(team.members.Select((member, index) => new GuildTournamentMemberItem(index + 1, member, team)));
        CurrentGuildTournamentTab = GuildTournamentTabs.Tab1;
        if (ownRow is not null)
            LogOwnTeam(ownRow);
        CheckGroupSize(group);
        LogSupport($"Team Tournament Popup Opened. Rank: {rank}");
    }

    /// <summary>
    /// A row without an id never counts as the player's, and neither does any row while there is no
    /// guild data, as null equals no id.
    /// </summary>
    private static bool IsMyGuild(GuildTournamentTeamDTO row) =>
        row.teamId.Length > 0 && row.teamId == Controllers.UserController.GetGuildData()?.guildId;

    private static void CheckGroupSize(GetGuildTournamentResponseDTO group)
    {
        if (group.guildTournamentRanking.Count <= GuildRules.TournamentSeats)
            return;

        OrmelAnalytics.DebugEvent("guild_tournament_size_error", new()
        {
            ["tournamentBaseId"] = group.guildTournamentData!.tournamentBaseId ?? "",
            ["tournamentGroupId"] = group.guildTournamentData.tournamentGroupId ?? "",
            ["size"] = group.guildTournamentRanking.Count,
        });
    }

    private void LogOwnTeam(GuildTournamentTeamDTO row) => LogSupport(
        $"Team Tournament My Team -> User Id -> {Controllers.UserController.GetUserId()} - Guild Id -> {row.teamId}"
        + $" - Total Star Amount -> {row.starAmount}");

    /// <summary>
    /// A rank outside the table yields a reward of 0 gold, not null.
    /// </summary>
    private GuildTournamentReward RewardOf(int rank) =>
        Tournament.GetAppropriateGuildTournamentRewardFromGivenGuildTournamentRewards(rank, _rewardsByRank);

    private void ShowResult(int rank)
    {
        // The prize is split by the seats of a team, however many of them are taken.
        _memberReward = new GuildTournamentReward(RewardOf(rank).GoldRewardAmount / GuildRules.MaxMembers);
        // The share is a whole-number division that drops the remainder, so a team prize below
        // GuildRules.MaxMembers gives 0 and counts as no prize.
        bool hasPrize = _memberReward.GoldRewardAmount > 0;
        (_timer.Text, _rankText.Text) = ("Finished", $"{rank}");
        (_claimButton.Text, _noPrizeText.Active) = (hasPrize ? "Claim" : "Continue", !hasPrize);
        _prize.Show(_memberReward.ToItemRewards());
        if (hasPrize)
            _glow.Play();
    }

    private void OnGuildTournamentTabButtonClicked(int tab) => CurrentGuildTournamentTab = (GuildTournamentTabs)tab;

    private void OnClaimButtonClicked()
    {
        // Set before the claim, since a player without a team is answered inside that very call,
        // and the answer clears the flag.
        IsWaiting = true;
        if (StoreNotices.RequireConnection())
            Tournament.ClaimGuildTournamentReward(_memberReward, OnClaimAnswered);
    }

    // A claim may outlast the popup; the tournament grants its reward all the same.
    private void OnClaimAnswered(ReturnCodes code)
    {
        LogSupport($"Team Tournament Reward Claim Response. Return Code: {code} - Is Popup Closed: {IsDestroyed}");
        IsWaiting = false;
        // For this code the controller has already left the tournament before calling back, so the
        // last check closes the popup here too. Other failures leave it open while the tournament
        // is still joined.
        if (code == ReturnCodes.AlreadyClaimedGuildTournamentReward)
            Controllers.InformationTextController.ShowInfoText(DailyRewardPopup.AlreadyClaimedText);
        if (code == ReturnCodes.OK)
            LogSupport($"Team Tournament Reward Claimed. Gold: {_memberReward.GoldRewardAmount}");

        // A claim that another one settled first leaves a tournament already left, whose Claim button must go.
        if (code == ReturnCodes.OK || !Tournament.IsUserJoinedGuildTournament())
            ClosePopup();
    }
}
