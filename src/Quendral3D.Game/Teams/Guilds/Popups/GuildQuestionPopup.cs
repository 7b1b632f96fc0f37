namespace Quendral3D.Game.Teams;

/// <summary>A yes-or-no question about a member; closing it is a no.</summary>
public sealed class GuildQuestionPopup : GuildPopup<GuildQuestionPopupArgs>
{
    private readonly BodyText _description = new() { Box = (0, -130, 1440, 440) };
    private readonly Dialog _window;

    public GuildQuestionPopup() => Interior =
    [
        _window = Window("", height: 1700,
        [
            new Rays { Box = (0, 370, 680, 680) },
            new Picture("icons/profile") { Box = (0, 370, 420, 420) },
            new Picture("icons/help") { Box = (210, 240, 220, 220), Rotation = -12 },
            _description,
            Choice("No", Palette.Red, x: -380, OnCloseButtonClicked),
            Choice("Yes", Palette.Green, x: 380, () => Choose(Args.OnAccept)),
        ]),
    ];

    public override void OnCloseButtonClicked() => Choose(Args.OnDecline);

    protected override void ArrangePopup(GuildQuestionPopupArgs popupArgs) =>
        (_window.Title, _description.Text) = (popupArgs.Title, popupArgs.Description);
}
