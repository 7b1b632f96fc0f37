/*
 * Keeps the tournament button in step with the player's standing. Events from the user, guild and
 * tournament controllers lead to ArrangeAppropriateUI, which reads the state afresh each time
 * instead of storing it. A claimed reward takes a longer path: OnRewardClaim keeps it, and
 * OnPopupClose collects it once no tournament popup covers the button.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The team tournament's button: "Join", the time left, or "Finished". It listens even while it is hidden.</summary>
public sealed class GuildTournamentBarUI : GuildEventBarUI
{
    private readonly Shine _shimmer = new();

    public GuildTournamentBarUI() : base("teams/cup", Palette.Red)
    {
        OnClick = OnGuildTournamentButtonClicked;
        Icon.Add(_shimmer);

        // Without the team before it, the cup looks like the star tournament's on the other rail.
        Icon.Add(new Picture("icons/team") { Anchor = Anchor.Area(-0.22f, 0.02f, 0.5f, 0.74f) });
    }

    protected override Popup? OpenPopup => Controllers.PopupController.GetCurrentActivePopup() as GuildTournamentPopup;

    /// <summary>
    /// Zero both after the end and while no tournament is joined.
    /// </summary>
    protected override int RemainingSeconds => Tournament.GetRemainingTimestampToGuildTournamentFinish();

    private static GuildTournamentController Tournament => Controllers.GuildTournamentController;

    public void SetGuildTournamentBarStatus(bool status) => Active = status;

    public void OnGuildTournamentButtonClicked() => Open(Tournament.ShowGuildTournamentPopup, Tournament.ShowGuildJoinTournamentPopup);

    protected override void OnCreate()
    {
        Subscribe(
            () => Controllers.UserController.OnGuildTournamentEndTimestampUpdated += OnEndTimestampUpdated,
            () => Controllers.UserController.OnGuildTournamentEndTimestampUpdated -= OnEndTimestampUpdated);
        Subscribe(
            () => Controllers.GuildController.OnGuildJoin += ArrangeAppropriateUI,
            () => Controllers.GuildController.OnGuildJoin -= ArrangeAppropriateUI);
        Subscribe(
            () => Controllers.GuildController.OnGuildLeave += ArrangeAppropriateUI,
            () => Controllers.GuildController.OnGuildLeave -= ArrangeAppropriateUI);
        Subscribe(
            () => Tournament.OnGuildTournamentPopupClose += OnPopupClose,
            () => Tournament.OnGuildTournamentPopupClose -= OnPopupClose);
        Subscribe(
            () => Tournament.OnGuildTournamentRewardClaim += OnRewardClaim,
            () => Tournament.OnGuildTournamentRewardClaim -= OnRewardClaim);
        Subscribe(
            () => Tournament.OnGuildJoinTournamentJoinButtonClick += ShowTeamPage,
            () => Tournament.OnGuildJoinTournamentJoinButtonClick -= ShowTeamPage);
    }

    protected override void OnEnable() => ArrangeAppropriateUI();

    /// <summary>
    /// A joined tournament stays on show after its end until the claim period runs out, while an
    /// unjoined one shows only as long as it runs.
    /// </summary>
    protected override void ArrangeAppropriateUI()
    {
        // Set before Show, which takes its "Finished" text from it. The check can also raise
        // OnGuildTournamentFinish, on the first call that finds the tournament over.
        _shimmer.Active = Tournament.IsGuildTournamentFinished();
        if (Tournament.IsUserJoinedGuildTournament())
            Show(!Tournament.IsGuildTournamentExpired(), _shimmer.Active ? "Finished" : null);
        else
            Show(Tournament.IsGuildTournamentAvailable(), "Join");
    }

    /// <summary>
    /// Runs after the tournament has been left but before the reward is granted. With the popup
    /// open, its close event does the collecting later; with none open no such event would come, so
    /// the same step runs at once.
    /// </summary>
    private void OnRewardClaim(GuildTournamentReward reward)
    {
        _shimmer.Active = false;
        KeepReward(reward.ToItemRewards());
        if (OpenPopup is null)
            OnPopupClose();
    }

    private void OnPopupClose()
    {
        ArrangeAppropriateUI();
        CollectKeptReward();
    }
}
