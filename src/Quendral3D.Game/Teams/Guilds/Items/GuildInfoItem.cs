/*
 * Builds the header's pictures and texts once in the constructor, then fills them from a team's
 * data in Init. Init only assigns to the same elements, so it can run again for another team.
 * GuildId is empty until the first Init.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A team's header: its badge, name, description and member count.</summary>
public sealed class GuildInfoItem : Card
{
    private readonly Picture _badge = new() { Anchor = Anchor.Left, Box = (240, 10, 370, 370) };
    private readonly Lettering _name = new(fontSize: TextSize.Heading) { Align = TextAlign.Left, Plain = true };
    private readonly BodyText _description = new(fontSize: TextSize.Caption) { Align = TextAlign.Left, Plain = true };
    private readonly Pill _members = new("icons/team") { Anchor = Anchor.BottomLeft, Box = (720, 95, 440, 100) };

    public GuildInfoItem() : base(GuildLook.Frame.Lighten(0.55f))
    {
        Height = 560;
        (_name.Anchor, _name.Box) = (Anchor.TopEdge, (205, -110, -530, 150));
        (_description.Anchor, _description.Box) = (Anchor.TopEdge, (205, -290, -530, 180));
        var rays = new Rays { Anchor = Anchor.Left, Box = (240, 10, 470, 470), Tint = Color.White };
        Children = [rays, _badge, _name, _description, _members];
    }

    public string GuildId { get; private set; } = "";

    /// <summary>
    /// An empty description is hidden and the name drops from -110 to -230 into the space it
    /// leaves. The description's Active must be set before the last assignment reads it.
    /// </summary>
    public void Init(GuildInfoDTO guildInfo)
    {
        // Without a guild in the data, a default one supplies the values that are shown.
        var guild = guildInfo.guild ?? new();
        (GuildId, _members.Text) = (guildInfo.guildId, GuildLook.SeatsText(guild.members.Count));
        ComputerMark.ShowName(_name, GuildId, guild.guildName);
        (_description.Text, _description.Active) = (guild.guildDescription, guild.guildDescription.Length > 0);
        (_badge.Sprite, _name.Y) = (GuildLook.BadgeOf(guild.badgeId), _description.Active ? -110 : -230);
    }
}
