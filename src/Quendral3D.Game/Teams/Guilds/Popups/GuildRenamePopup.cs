namespace Quendral3D.Game.Teams;

/// <summary>Gives a new name to a team whose name was flagged.</summary>
public sealed partial class GuildRenamePopup : GuildPopup<GuildInfoBasicPopupArgs>
{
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
