namespace Quendral3D.Game.Teams;

/// <summary>What the button that leads to the teams does.</summary>
public abstract class GuildJoinEventPopupArgs(Action? onJoinGuild, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnJoinGuild { get; } = onJoinGuild;
}

/// <summary>The invitation to join a team for its star chest.</summary>
public sealed class GuildJoinStarChestPopupArgs(Action? onJoinGuild, Action? onPopupOpen, Action? onPopupClose)
    : GuildJoinEventPopupArgs(onJoinGuild, onPopupOpen, onPopupClose);

/// <summary>The invitation to join a team for its tournament.</summary>
public sealed class GuildJoinStarTournamentPopupArgs(Action? onJoinGuild, Action? onPopupOpen, Action? onPopupClose)
    : GuildJoinEventPopupArgs(onJoinGuild, onPopupOpen, onPopupClose);

/// <summary>Invites a player without a team to find one for an event.</summary>
public abstract class GuildJoinEventPopup : Popup<GuildJoinEventPopupArgs>
{
    protected GuildJoinEventPopup(string title, Color color, Sprite hero, string invitation) => Interior =
    [
        new Dialog(title, height: 2300, OnCloseButtonClicked)
        {
            Children =
            [
                new Showcase(color, hero) { Box = (0, 360, 1480, 1130) },
                new BodyText(invitation) { Box = (0, -410, 1400, 320) },
                new GameButton("Join") { Y = -800, Size = GameButton.Large, OnClick = OnJoinGuildButtonClicked },
            ],
        },
    ];

    protected override void ArrangePopup(GuildJoinEventPopupArgs popupArgs) { }

    private void OnJoinGuildButtonClicked()
    {
        PlayClickButtonAudio();
        Args.OnJoinGuild?.Invoke();
        ClosePopup();
    }
}

/// <summary>The invitation to the star chest.</summary>
public sealed class GuildJoinStarChestPopup()
    : GuildJoinEventPopup("Team Star Chest", Palette.Teal, "teams/star-chest", "Join a team and open the Star Chest together!");

/// <summary>The invitation to the team tournament.</summary>
public sealed class GuildJoinStarTournamentPopup()
    : GuildJoinEventPopup("Team Tournament", Palette.Red, "teams/tournament", "Join a team to enter the tournament!");
