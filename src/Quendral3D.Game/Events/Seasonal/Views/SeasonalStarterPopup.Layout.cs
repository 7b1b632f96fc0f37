/*
 * Builds the dialog shared by the starter popups, with the subclass's explanation between the
 * story and the button. The close button and the large button both run OnCloseButtonClicked.
 */
namespace Quendral3D.Game.Events;

public abstract partial class SeasonalStarterPopup
{
    /// <param name="explanation">What stands between the story and the button, about 300 fine units high.</param>
    protected SeasonalStarterPopup(Element explanation)
    {
        var skin = new SEUIStyleController { VfxType = SEVfxType.FullScreen };
        var dialog = skin.NewDialog(height: 2400, OnCloseButtonClicked);
        // Overrides any height that the subclass has set on its element.
        explanation.Y = -370;
        Node[] parts =
        [
            skin.NewScene(),
            new SeasonalEventTimer { Y = 250 },
            skin.Swap(SkinParts.Story, new BodyText { Box = (0, 10, 1420, 300) }),
            explanation,
            new GameButton("Let's Go!") { Anchor = Anchor.Bottom, Y = 340, Size = GameButton.Large, OnClick = OnCloseButtonClicked },
        ];
        Interior = [skin, dialog.With(parts)];
    }
}
