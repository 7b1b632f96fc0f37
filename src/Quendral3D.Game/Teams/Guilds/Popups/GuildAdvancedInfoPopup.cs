/*
 * Loads a team by its id, shows it and handles the Join button. A press first goes through
 * FindRefusal; then a player with a team is passed to OnChangeGuild, an open team is joined
 * directly, and for other teams _syncWait runs before Apply. Answers come back through EndRequest,
 * which drops them if the popup has gone.
 */
namespace Quendral3D.Game.Teams;

/// <summary>Another team with its members, and the button that joins it or applies to it.</summary>
public sealed partial class GuildAdvancedInfoPopup : GuildPopup<GuildInfoAdvancedPopupArgs>
{
    private readonly SyncWait _syncWait = new();
    private GuildInfoDTO _newGuild = new();

    private bool IsInAGuild => !string.IsNullOrEmpty(Args.CurrentGuildId);

    /// <summary>
    /// Unlike the base method, this does not check the preloader. An answer that arrives after
    /// closing finds EndRequest false and calls nothing back.
    /// </summary>
    public override void OnCloseButtonClicked() => Choose(null);

    // Closing does not wait for the team's details, so the back key clicks even while they load.
    protected override ClickSound BackKeySound => ClickSound.Click;

    protected override void ArrangePopup(GuildInfoAdvancedPopupArgs popupArgs)
    {
        Preloader.Active = true;
        Guilds.GetGuild(popupArgs.GuildId, (code, guildInfo) =>
        {
            if (!EndRequest())
                return;

            if (guildInfo is null)
                Finish(() => Args.OnGetGuildError?.Invoke(code));
            else
                Fill(_newGuild = guildInfo);
        });
    }

    private static void ShowRefusal(string text) => Controllers.InformationTextController.ShowInfoText(text, 100 / Screen.AspectRatio);

    private void OnJoinButtonClicked()
    {
        var guild = _newGuild.guild!;
        if (FindRefusal(guild) is { } refusal)
        {
            ShowRefusal(refusal);
        }
        else if (IsInAGuild)
        {
            Choose(() => Args.OnChangeGuild?.Invoke(_newGuild));
        }
        else
        {
            BeginRequest();
            if (guild.status == GuildRules.Open)
                Guilds.JoinGuild(Args.GuildId, (code, joined) => Report(() => Args.OnJoinGuild?.Invoke(code, joined)));
            else
                _syncWait.Start(Apply);
        }
    }

    /// <summary>
    /// Returns the first reason that applies, or null if the player may go on. Membership is
    /// checked before size, so a member of a full team is told they belong to it.
    /// </summary>
    private string? FindRefusal(GuildDTO guild)
    {
        // The text names the level before the unlock level: if that were 20, it would say to pass
        // level 19.
        if (!Guilds.IsGuildUnlocked())
            return $"Pass level {GuildRules.UnlockLevel - 1} to join a\nteam!";
        if (Args.CurrentGuildId == Args.GuildId)
            return "You are already a member\nof this team!";
        if (guild.members.Count >= GuildRules.MaxMembers)
            return "This team is full!";
        if (Controllers.UserController.GetUserLevel() < guild.minLevelRequirement)
            return "Your level is not enough\nfor this team!";
        return IsInAGuild && guild.status == GuildRules.Closed ? "You must leave your team\nbefore joining a new one!" : null;
    }

    /// <summary>
    /// If the sync failed, the player is told to try later. If the popup closed meanwhile, nothing
    /// is sent or shown.
    /// </summary>
    private void Apply(bool isSynced)
    {
        if (isSynced && !IsClosed)
            Guilds.ApplyGuild(Args.GuildId, (code, _) => Report(() => Args.OnApplyGuild?.Invoke(code)));
        else if (EndRequest())
            ShowRefusal("Please try again later!");
    }

    private void Report(Action outcome)
    {
        if (EndRequest())
            Finish(outcome);
    }
}
