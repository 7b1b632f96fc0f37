/*
 * Builds the row for one applicant: the name, a fixed line of text and two buttons. The row
 * decides nothing and does not remove itself; each button passes the applicant's id to its
 * callback, and the page that owns the row does the rest.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A player who wants to join, for the leader or the co-leader to accept or reject.</summary>
public sealed class GuildApplyItem : Card
{
    /// <summary>
    /// Here userId is the applicant's, not that of the player who looks at the row.
    /// </summary>
    public GuildApplyItem(string userId, string userName, Action<string> onAccept, Action<string> onReject)
        : base(Palette.Blue.Lighten(0.65f))
    {
        (Anchor, Height) = (Anchor.TopEdge, 270);
        Children =
        [
            new Lettering(fontSize: TextSize.Body)
            {
                Anchor = Anchor.Left,
                Box = (450, 55, 780, 125),
                Align = TextAlign.Left,
                Plain = true,
            }.Chain(name => ComputerMark.ShowName(name, userId, userName)),
            new BodyText("wants to join the team", TextSize.Small)
            {
                Anchor = Anchor.Left,
                Box = (450, -50, 780, 90),
                Align = TextAlign.Left,
            },
            new GameButton("Reject", Palette.Red) { Anchor = Anchor.Right, Box = (-660, 8, 390, 170), OnClick = () => onReject(userId) },
            new GameButton("Accept") { Anchor = Anchor.Right, Box = (-245, 8, 390, 170), OnClick = () => onAccept(userId) },
        ];
    }
}
