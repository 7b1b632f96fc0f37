/*
 * Shows the active chest and handles its claim. ShowEvent keeps the answer's chest in _chest, and
 * ArrangeState weighs it against the user's last claimed id to choose the description, the button
 * and the timer. A claim sets IsWaiting, goes through the controller and returns to
 * OnClaimAnswered. That hands a reward to Args.OnClaim and closes, arranges the state again for a
 * chest already claimed, or asks the player to try again.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The team's chest: how full it is, who filled it, and the claim once it is complete.</summary>
public sealed partial class GuildStarChestPopup : GuildEventPopup<GuildStarChestPopupArgs>
{
    private readonly Countdown _countdown;
    private GuildStarChestDataDTO _chest = new();

    private static GuildStarChestController Chest => Controllers.GuildStarChestController;

    protected override void ShowEvent(GetActiveGuildEventResponseDTO answer)
    {
        // The base class passes on only an answer that names this event, and the nested chest data
        // is taken as present on that ground.
        var team = answer.guildStarChestResponse!.guildStarChest!;
        _chest = team.starChestData!;
        // Reads _chest, so it has to follow the assignment.
        ArrangeState();
        _badge.Sprite = Controllers.GuildBadgeController.GetAppropriateBadge(team.badgeId);
        ComputerMark.ShowName(_teamName, Controllers.UserController.GetGuildData().guildId ?? "", team.guildName);
        _progress.Text = $"{_chest.totalCollectedStarCount}/{_chest.requiredStarCount}";
        // The cast keeps the fraction: 30 of 120 stars gives 0.25, where whole numbers would give
        // 0. With no stars required the bar stays empty instead of dividing by zero.
        _progress.Value = _chest.requiredStarCount > 0 ? (float)_chest.totalCollectedStarCount / _chest.requiredStarCount : 0;
        // Ranks follow the order of the answer, which is not sorted here: the first member gets
        // rank 1.
        _members.Show(team.members.Select((member, index) => new GuildChestMemberItem(index + 1, member, team)));
    }

    private void ArrangeState()
    {
        var user = Controllers.UserController;
        // A chest without an id never counts as claimed, even if the user has no claimed id
        // either.
        bool isClaimed = _chest.guildStarChestId.Length > 0 && _chest.guildStarChestId == user.GetLastClaimedGuildStarChestId();
        // A full chest is not enough; the player must also be among the members who earned it.
        bool isClaimable = _chest.isCompleted && !isClaimed && _chest.earnedRewardChestMembers.Contains(user.GetUserId());
        // A full chest that the player can claim fails the guard of the second case and falls
        // through to no description, as does an unclaimed chest still being filled.
        ArrangeFor(isClaimable, description: (_chest.isCompleted, isClaimed) switch
        {
            (true, true) => "You made it! Congratulations!",
            (true, false) when !isClaimable => "Wait for the next Chest!",
            (false, true) => "You already opened Chest!",
            _ => "",
        });

        // The countdown writes to the same pill, so it is not started for a full chest, where it
        // would replace the fixed text.
        if (_chest.isCompleted)
            (_timer.Text, _timer.Icon.Sprite) = ("Completed", null);
        else
            _countdown.Start();
    }

    private void OnClaimButtonClicked()
    {
        // Set before the claim, because the controller may answer within the call, as it does for
        // a player without a team, and the answer clears it.
        IsWaiting = true;
        if (StoreNotices.RequireConnection())
            Chest.ClaimGuildStarChestReward(OnClaimAnswered);
    }

    // A claim may outlast the popup, and its reward is due all the same.
    private void OnClaimAnswered(ReturnCodes code, string? chestId, GuildStarChestRewardDTO? reward)
    {
        IsWaiting = false;
        if (code == ReturnCodes.OK && reward is not null)
        {
            // The reward popup is requested through this callback before the present one begins to
            // close.
            Args.OnClaim?.Invoke(GuildStarChestReward.From(reward));
            ClosePopup();
            LogSupport($"Guild Star Chest Reward Claimed. Gold: {reward.goldRewardAmount}");
        }
        else if (code == ReturnCodes.AlreadyClaimedGuildStarChestReward)
        {
            Controllers.InformationTextController.ShowInfoText("Chest already opened!");
            // The controller has recorded the claimed id by now, so arranging again can find the
            // chest claimed and take the button away.
            ArrangeState();
        }
        else
        {
            // The popup stays open with its claim button, so the player can press it again.
            StoreNotices.FloatTryAgain();
        }
    }
}
