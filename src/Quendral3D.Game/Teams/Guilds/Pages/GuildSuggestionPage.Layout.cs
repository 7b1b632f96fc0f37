/*
 * Puts an invitation card along the top of the suggestions, its text between a team icon and a
 * tilted life icon. The text is read once, when the page is constructed.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildSuggestionPage
{
    public GuildSuggestionPage(GuildMenuPage menuPage) : base(menuPage) => Add(new Card(GuildLook.Frame.Lighten(0.55f))
    {
        Anchor = Anchor.TopEdge,
        Box = (0, -130, 0, 260),
        Children =
        [
            new Picture("icons/team") { Anchor = Anchor.Left, Box = (170, 10, 230, 230) },
            new BodyText(fontSize: TextSize.Caption + 6) { Box = (0, 10, 1120, 220), Text = Invitation },
            new Picture(LifeBarUI.IconOf()) { Anchor = Anchor.Right, Box = (-170, 10, 190, 190), Rotation = -12 },
        ],
    });
}
