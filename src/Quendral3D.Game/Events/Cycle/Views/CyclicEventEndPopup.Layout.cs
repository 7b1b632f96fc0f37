namespace Quendral3D.Game.Events;

public abstract partial class CyclicEventEndPopup
{
    private const float WindowOffset = 250;

    private readonly Dialog _dialog;
    private readonly RewardRow _rewards = new() { Anchor = Anchor.Fill, Size = new(-70), MaxColumns = 6 };

    protected CyclicEventEndPopup(CyclicEventController cyclicEvent)
    {
        _event = cyclicEvent;
        var skin = cyclicEvent.NewSkin();
        Node[] parts =
        [
            skin.NewScene(),
            new BodyText("The event is over. Collect your rewards!") { Anchor = Anchor.Top, Box = (0, -1110, 1440, 270) },

            // Stretched between the text and the button, so that it follows the window's height.
            new Well { Anchor = Anchor.Area(0.5f, 0, 0.5f, 1), Box = (0, -360, 1500, -1820), Children = [_rewards] },
            new GameButton("Claim") { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnClaimButtonClicked },
        ];
        Interior = [_dialog = skin.NewDialog(height: 2550, OnCloseButtonClicked).With(parts), skin];
    }

    /// <summary>Fewer kinds of reward fit a shorter window.</summary>
    private void ShortenWindow() => _dialog.Height -= WindowOffset;
}
