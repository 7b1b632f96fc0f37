/*
 * Lays out the announcement dialog: the skin's scene, the time left, the story, the grand prize
 * and a button leading to the ladder. Time and prize stay blank here until ArrangePopup fills
 * them.
 */
namespace Quendral3D.Game.Events;

public abstract partial class CyclicEventStarterPopup
{
    private readonly CyclicEventController _event;
    private readonly Pill _timeLeftText = new("icons/clock") { Y = 250 };
    /// <summary>
    /// Filled from the last milestone's rewards; with an empty ladder nothing is shown in it.
    /// </summary>
    private readonly RewardRow _grandPrize = new() { Box = (300, 5, 760, 280) };

    protected CyclicEventStarterPopup(CyclicEventController cyclicEvent)
    {
        _event = cyclicEvent;
        var skin = cyclicEvent.NewSkin(vfx: SEVfxType.FullScreen);
        Node[] parts =
        [
            skin.NewScene(),
            _timeLeftText,
            skin.Swap(SkinParts.Story, new BodyText { Box = (0, 10, 1440, 300) }),
            new Well { Box = (0, -370, 1440, 340), Children = [new BodyText("Grand Prize") { Box = (-370, 0, 620, 200) }, _grandPrize] },
            new GameButton("Check it out!")
            {
                Anchor = Anchor.Bottom,
                Y = 340,
                Size = GameButton.Large,
                OnClick = OnCheckItOutButtonClicked,
            },
        ];
        // The skin joins the interior as an element of its own, beside the dialog it made.
        Interior = [skin, skin.NewDialog(height: 2400, OnCloseButtonClicked).With(parts)];
    }
}
