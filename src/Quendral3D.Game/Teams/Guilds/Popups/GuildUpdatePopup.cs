namespace Quendral3D.Game.Teams;

/// <summary>Changes a team's description, status and required level.</summary>
public sealed class GuildUpdatePopup : GuildPopup<GuildUpdatePopupArgs>
{
    private readonly Picture _badge = new() { Box = (-540, 720, 360, 360) };
    private readonly Lettering _name = new(fontSize: TextSize.Heading)
    {
        Box = (220, 720, 1060, 170),
        Align = TextAlign.Left,
        Plain = true,
    };
    private readonly GuildSettingsForm _settings = new() { Y = -30, DescriptionInput = { Accepts = GuildTyping.Accepts } };

    public GuildUpdatePopup() => Interior =
    [
        Window("Update Team", height: 2200,
        [
            new Rays { Box = (-540, 720, 480, 480) },
            _badge,
            _name,
            _settings,
            Choice("Update", Palette.Green, x: 0, OnUpdateButtonClicked),
        ]),
    ];

    private GuildDTO Guild => Args.GuildInfo.guild ??= new();

    protected override void ArrangePopup(GuildUpdatePopupArgs popupArgs)
    {
        (_badge.Sprite, _name.Text) = (GuildLook.BadgeOf(Guild.badgeId), Guild.guildName);
        _settings.Show(Guild.guildDescription, Guild.status, Guild.minLevelRequirement);
    }

    private void OnUpdateButtonClicked()
    {
        BeginRequest();
        var (description, minLevel, status) = (_settings.DescriptionInput.Text, _settings.MinLevel, _settings.Status);
        Guilds.UpdateGuild(Args.GuildInfo.guildId, Guild.guildName, description, minLevel, status, code =>
        {
            if (!EndRequest() || code != ReturnCodes.OK)
                return;

            (Guild.guildDescription, Guild.minLevelRequirement, Guild.status) = (description, minLevel, status);
            Finish(() => Args.OnUpdateGuild?.Invoke(Args.GuildInfo));
        });
    }
}
