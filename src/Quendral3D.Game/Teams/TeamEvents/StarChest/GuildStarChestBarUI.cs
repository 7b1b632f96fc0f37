/*
 * Keeps the star chest's menu button in step with the event. OnEnable subscribes to the user,
 * guild and chest controllers and then arranges the button once. Changes of end time or team and
 * the close of the chest popup arrange it again, and a countdown runs while it shows. When a
 * reward chest opens, its goods are kept until the reward popup closes and CollectKeptReward sends
 * them to the bars.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The star chest's button. It listens only while it is visible.</summary>
public sealed class GuildStarChestBarUI : GuildEventBarUI
{
    public GuildStarChestBarUI() : base("chests/team", Palette.Green) => OnClick = OnGuildStarChestButtonClicked;

    /// <summary>
    /// The cast gives null when another popup is in front, so the end of the countdown closes
    /// nothing but a star chest popup.
    /// </summary>
    protected override Popup? OpenPopup => Controllers.PopupController.GetCurrentActivePopup() as GuildStarChestPopup;

    protected override int RemainingSeconds => Chest.GetRemainingTimestampToGuildStarChestFinish();

    private static GuildStarChestController Chest => Controllers.GuildStarChestController;

    public void SetGuildStarChestBarStatus(bool status) => Active = status;

    public void OnGuildStarChestButtonClicked() => Open(Chest.ShowGuildStarChestPopup, Chest.ShowGuildJoinStarChestPopup);

    protected override void OnEnable()
    {
        // Each pair must add and remove the same handler, or it would still be called after the
        // button is disabled.
        SubscribeUntilDisabled(
            () => Controllers.UserController.OnGuildStarChestEndTimestampUpdated += OnEndTimestampUpdated,
            () => Controllers.UserController.OnGuildStarChestEndTimestampUpdated -= OnEndTimestampUpdated);
        SubscribeUntilDisabled(
            () => Controllers.GuildController.OnGuildJoin += ArrangeAppropriateUI,
            () => Controllers.GuildController.OnGuildJoin -= ArrangeAppropriateUI);
        SubscribeUntilDisabled(
            () => Controllers.GuildController.OnGuildLeave += ArrangeAppropriateUI,
            () => Controllers.GuildController.OnGuildLeave -= ArrangeAppropriateUI);
        SubscribeUntilDisabled(
            () => Chest.OnGuildStarChestPopupClose += ArrangeAppropriateUI,
            () => Chest.OnGuildStarChestPopupClose -= ArrangeAppropriateUI);
        SubscribeUntilDisabled(
            () => Chest.OnGuildStarChestRewardChestOpen += OnRewardChestOpen,
            () => Chest.OnGuildStarChestRewardChestOpen -= OnRewardChestOpen);
        SubscribeUntilDisabled(
            () => Chest.OnGuildStarChestRewardPopupClose += CollectKeptReward,
            () => Chest.OnGuildStarChestRewardPopupClose -= CollectKeptReward);
        SubscribeUntilDisabled(
            () => Chest.OnGuildJoinStarChestJoinButtonClick += ShowTeamPage,
            () => Chest.OnGuildJoinStarChestJoinButtonClick -= ShowTeamPage);
        // Changes made while the button was disabled were not heard, so its state is worked out
        // afresh.
        ArrangeAppropriateUI();
    }

    protected override void OnDisable()
    {
        // Hidden under an open reward popup, it would not hear that close, and the gold and life bars would stay frozen.
        if (!Active)
            CollectKeptReward();
    }

    /// <summary>
    /// Asking whether the chest is finished can itself raise the controller's finish event, so a
    /// call here may do more than arrange the button.
    /// </summary>
    protected override void ArrangeAppropriateUI() => Show(!Chest.IsGuildStarChestFinished());

    private void OnRewardChestOpen(GuildStarChestReward reward)
    {
        // Arranging settles Active, which the next step reads: if the event has ended meanwhile,
        // the button is hidden and no reward is kept.
        ArrangeAppropriateUI();
        if (Active)
            KeepReward(reward.ToItemRewards());
    }
}
