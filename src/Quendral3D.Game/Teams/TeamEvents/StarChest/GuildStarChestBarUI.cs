namespace Quendral3D.Game.Teams;

/// <summary>The star chest's button. It listens only while it is visible.</summary>
public sealed class GuildStarChestBarUI : GuildEventBarUI
{
    public GuildStarChestBarUI() : base("chests/team", Palette.Green) => OnClick = OnGuildStarChestButtonClicked;

    protected override Popup? OpenPopup => Controllers.PopupController.GetCurrentActivePopup() as GuildStarChestPopup;

    protected override int RemainingSeconds => Chest.GetRemainingTimestampToGuildStarChestFinish();

    private static GuildStarChestController Chest => Controllers.GuildStarChestController;

    public void SetGuildStarChestBarStatus(bool status) => Active = status;

    public void OnGuildStarChestButtonClicked() => Open(Chest.ShowGuildStarChestPopup, Chest.ShowGuildJoinStarChestPopup);

    protected override void OnEnable()
    {
        Controllers.UserController.OnGuildStarChestEndTimestampUpdated += OnEndTimestampUpdated;
        Controllers.GuildController.OnGuildJoin += ArrangeAppropriateUI;
        Controllers.GuildController.OnGuildLeave += ArrangeAppropriateUI;
        Chest.OnGuildStarChestPopupClose += ArrangeAppropriateUI;
        Chest.OnGuildStarChestRewardChestOpen += OnRewardChestOpen;
        Chest.OnGuildStarChestRewardPopupClose += CollectKeptReward;
        Chest.OnGuildJoinStarChestJoinButtonClick += ShowTeamPage;
        ArrangeAppropriateUI();
    }

    protected override void OnDisable()
    {
        Controllers.UserController.OnGuildStarChestEndTimestampUpdated -= OnEndTimestampUpdated;
        Controllers.GuildController.OnGuildJoin -= ArrangeAppropriateUI;
        Controllers.GuildController.OnGuildLeave -= ArrangeAppropriateUI;
        Chest.OnGuildStarChestPopupClose -= ArrangeAppropriateUI;
        Chest.OnGuildStarChestRewardChestOpen -= OnRewardChestOpen;
        Chest.OnGuildStarChestRewardPopupClose -= CollectKeptReward;
        Chest.OnGuildJoinStarChestJoinButtonClick -= ShowTeamPage;

        // Hidden under an open reward popup, it would not hear that close, and the gold and life bars would stay frozen.
        if (!Active)
            CollectKeptReward();
    }

    protected override void ArrangeAppropriateUI() => Show(!Chest.IsGuildStarChestFinished());

    private void OnRewardChestOpen(GuildStarChestReward reward)
    {
        ArrangeAppropriateUI();
        if (Active)
            KeepReward(reward.ToItemRewards());
    }
}
