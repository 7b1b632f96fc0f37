namespace Quendral3D.Game.Teams;

/// <summary>Gives a new name to a team whose name was flagged.</summary>
public sealed class GuildRenamePopup : GuildPopup<GuildInfoBasicPopupArgs>
{
    private readonly Picture _badge = new() { Box = (0, 400, 420, 420) };
    private readonly TextField _nameInput = new("New team name")
    {
        Y = -130,
        CharacterLimit = GuildRules.MaxNameLength,
        Accepts = GuildTyping.AcceptsQuietly,
    };

    private readonly BodyText _invalidText = new("* Invalid name. Please try another one.", TextSize.Small)
    {
        Box = (0, -320, 1400, 90),
        Color = Palette.Red,
        Active = false,
    };

    public GuildRenamePopup() => Interior =
    [
        Window("Rename Team", height: 1700,
        [
            new Rays { Box = (0, 400, 640, 640) },
            _badge,
            new BodyText("Choose a new name") { Box = (0, 80, 1300, 130) },
            _nameInput,
            _invalidText,
            Choice("Done", Palette.Green, x: 0, OnDoneButtonClicked, ClickSound.ByHandler),
        ]),
    ];

    protected override void ArrangePopup(GuildInfoBasicPopupArgs popupArgs) =>
        _badge.Sprite = GuildLook.BadgeOf(popupArgs.GuildInfo.guild?.badgeId ?? 0);

    private void OnDoneButtonClicked()
    {
        if (!GuildTyping.CheckName(_nameInput.Text))
            return;

        _invalidText.Active = false;
        BeginRequest();
        // A name that fails the rules is refused without a sound; only a request that goes out clicks.
        PlayClickButtonAudio();
        Guilds.UpdateGuild(Args.GuildInfo.guildId, _nameInput.Text, "", GuildRules.Unchanged, GuildRules.Unchanged, code =>
        {
            _invalidText.Active = code != ReturnCodes.OK;
            if (EndRequest() && code == ReturnCodes.OK)
                Finish(() => Prefs.SetInt(UserController.GuildNameCheckedKey, 0));
        });
    }
}
