/*
 * Builds the popup's elements once, in the constructor, and leaves their data to ShowEvent. Parts
 * for a running and for a finished tournament both exist from the start, and ArrangeFor switches
 * between them.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildTournamentPopup
{
    /// <summary>
    /// After the end the lists give up 240 units of height, 1320 down to 1080, to the result row at
    /// the bottom.
    /// </summary>
    private const float ListY = -1020, RunningListHeight = 1320, FinishedListHeight = 1080;

    private readonly Pill _timer = new("icons/clock") { Box = (360, -140, 640, 130) };
    private readonly GuildEventList _teams = new() { Y = ListY };
    private readonly GuildEventList _members = new() { Y = ListY };
    private readonly Label _runningText = new BodyText("Every star you win counts for your team!", TextSize.Caption)
    {
        Anchor = Anchor.Bottom,
        Box = (0, 250, 1640, 200),
    };

    private readonly Label _rankText = new Lettering(fontSize: 170) { Box = (-660, -40, 300, 200), Color = Palette.Yellow };
    private readonly RewardRow _prize = new() { Box = (-270, 0, 300, 300) };
    private readonly PrizeGlow _glow = new() { Box = (-270, 10, 480, 480) };
    private readonly Label _noPrizeText = new BodyText("No reward this time", TextSize.Small) { Box = (-250, 0, 440, 240) };
    private readonly GameButton _claimButton;
    private readonly Element _result;

    public GuildTournamentPopup() : base(GuildEventTypes.GuildTournament, "Team Tournament", height: 2700)
    {
        // Only created here; ShowEvent starts it, and only for a tournament that still runs.
        _countdown = NewCountdown(_timer, Tournament.GetRemainingTimestampToGuildTournamentFinish, Tournament.IsGuildTournamentFinished);
        // Its text comes from ShowResult. Even as "Continue" it sends a claim, because the claim
        // is also what leaves the ended tournament.
        _claimButton = new GameButton { Box = (420, 0, 780, 270), OnClick = OnClaimButtonClicked, Sound = ClickSound.Quiet };
        var caption = new BodyText("Team rank", TextSize.Small) { Box = (-660, 100, 360, 90), Wrap = false };
        _result = new() { Anchor = Anchor.Bottom, Y = 360, Children = [_glow, caption, _rankText, _prize, _noPrizeText, _claimButton] };
        var description = new Lettering("The best teams share the gold!", TextSize.Body) { Box = (340, 100, 900, 270), Wrap = true };
        // GuildTournamentTabs counts from 1, so index 0 becomes Tab1 and index 1 becomes Tab2.
        var tabs = new Tabs("Teams", "My Team")
        {
            Anchor = Anchor.Top,
            Box = (0, -897, 1690, 190),
            OnSelected = index => OnGuildTournamentTabButtonClicked(index + 1),
            Sound = ClickSound.Quiet,
        };
        // Both lists lie in the same place; CurrentGuildTournamentTab keeps just one of them
        // active.
        Content.Add(new Element
        {
            Anchor = Anchor.Fill,
            Children = [NewBanner(Palette.Red, "teams/tournament", description, _timer), tabs, _teams, _members, _runningText, _result],
        });
    }

    private void ArrangeFor(bool isRunning)
    {
        _teams.Height = _members.Height = isRunning ? RunningListHeight : FinishedListHeight;
        (_runningText.Active, _result.Active) = (isRunning, !isRunning);
    }
}
