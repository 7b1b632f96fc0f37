/*
 * Shows a picture, an invitation and a Join button, all set by the constructor from what a
 * subclass passes in. Pressing Join runs the callback from the arguments and then closes the
 * popup.
 */
namespace Quendral3D.Game.Teams;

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
        // Runs before the close begins; without a callback the popup just closes.
        Args.OnJoinGuild?.Invoke();
        ClosePopup();
    }
}
