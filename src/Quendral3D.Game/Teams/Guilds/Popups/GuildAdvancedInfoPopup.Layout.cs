/*
 * Lays out the team window: details, member list and Join button sit in one element that stays
 * hidden until Fill has a loaded team to show.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildAdvancedInfoPopup
{
    // The window stands a little low, so that its ribbon keeps clear of the screen's top edge.
    private const float WindowHeight = 3350, WindowY = -80, ListTop = -1200;

    private readonly GuildInfoItem _infoItem = new() { Anchor = Anchor.Top, Y = -480, Width = 1520 };
    private readonly GuildStatsItem _stats = new() { Anchor = Anchor.Top, Y = -980 };
    private readonly Column _members = new() { Spacing = 16, Padding = (0, 10) };
    private readonly Element _details;

    public GuildAdvancedInfoPopup()
    {
        _details = new Element
        {
            Anchor = Anchor.Fill,
            Active = false,
            Children =
            [
                _infoItem,
                _stats,
                new ScrollView(_members) { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Box = (0, ListTop, 1520, 1000 / Screen.AspectRatio) },
                new GameButton("Join") { Anchor = Anchor.Bottom, Box = (0, 235, 900, 230), OnClick = OnJoinButtonClicked },
            ],
        };
        // Window adds the preloader after this content, so the close button is raised last to stay
        // on top and usable while a request runs.
        var window = Window("Team Info", height: WindowHeight, [_details, _syncWait]);
        window.Y = WindowY;
        window.CloseButton.BringToFront();
        Interior = [window];
    }

    /// <summary>
    /// Needs a loaded guild, as both uses of it assume it is not null. Rows are added without
    /// clearing older ones, so one popup should be filled once.
    /// </summary>
    private void Fill(GuildInfoDTO guildInfo)
    {
        _infoItem.Init(guildInfo);
        _stats.Init(guildInfo.guild!);
        foreach (var row in GuildMemberItem.RowsOf(guildInfo.guild!))
            _members.Add(row);
        _details.Active = true;
    }
}
