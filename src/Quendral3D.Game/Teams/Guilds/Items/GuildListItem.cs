/*
 * Builds a row for one team from its data, and keeps only the join button changeable afterwards. A
 * click hands the row itself to the callback, which can read GuildId from it. The click leaves the
 * button as it is, so whoever handles it calls ChangeJoinButtonStatus once the application stands.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A suggested or searched team, with its join button.</summary>
public sealed class GuildListItem : Card
{
    private static readonly Color WaitingColor = GuildLook.OverGreenButton(Color.Hex(0x4f691b));

    private readonly GameButton _joinButton = new() { Anchor = Anchor.Right, Box = (-270, 6, 440, 180) };

    public GuildListItem(GuildInfoDTO guildInfo, bool isAppliedToGuild, Action<GuildListItem> onJoinGuildClicked) : base(Palette.Sand)
    {
        // A missing guild is replaced by a default one, so the row is still built.
        var guild = guildInfo.guild ?? new();
        (GuildId, Anchor, Height) = (guildInfo.guildId, Anchor.TopEdge, 290);
        Children =
        [
            new Picture(GuildLook.BadgeOf(guild.badgeId)) { Anchor = Anchor.Left, Box = (155, 8, 230, 230) },
            new Lettering(fontSize: TextSize.Body)
            {
                Anchor = Anchor.Left,
                Box = (760, 62, 920, 125),
                Align = TextAlign.Left,
                Plain = true,
            }.Chain(name => ComputerMark.ShowName(name, guildInfo.guildId, guild.guildName)),
            new Pill("icons/team", GuildLook.SeatsText(guild.members.Count)) { Anchor = Anchor.Left, Box = (510, -58, 380, 90) },
            new Picture("icons/lock") { Anchor = Anchor.Left, Box = (780, -56, 100, 100), Active = guild.status != GuildRules.Open },
            _joinButton,
        ];
        (_joinButton.OnClick, _joinButton.Sound) = (() => onJoinGuildClicked(this), ClickSound.ByHandler);
        // The button has no text or colour of its own until this call, which gives it its first
        // state.
        ChangeJoinButtonStatus(isAppliedToGuild);
    }

    public string GuildId { get; }

    /// <summary>
    /// Whether it can be pressed, its colour and its text change together, so a waiting button
    /// cannot be pressed a second time.
    /// </summary>
    public void ChangeJoinButtonStatus(bool isAppliedToGuild) => (_joinButton.Interactable, _joinButton.Color, _joinButton.Text) =
        isAppliedToGuild ? (false, WaitingColor, "Waiting") : (true, GuildLook.ActiveButton, "Join");
}
