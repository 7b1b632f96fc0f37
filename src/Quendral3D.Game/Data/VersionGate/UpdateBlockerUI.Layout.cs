/*
 * Builds the update dialog once, with an empty title and sentence; Init must run before it is
 * shown, since it sets both texts and decides whether the close button is there.
 */
namespace Quendral3D.Game.Data;

public sealed partial class UpdateBlockerUI
{
    private readonly Label _sentence;

    public UpdateBlockerUI() : base(new Dialog("", height: 2050, onClose: null))
    {
        (Dialog.CloseButton.OnClick, Dialog.CloseButton.Sound) = (OnCloseButtonClicked, ClickSound.Quiet);
        Dialog.Add(new Well(Palette.Blue.Lighten(0.55f))
        {
            Box = (0, 370, 1380, 820),
            Children =
            [
                new Rays { Size = new(800), Tint = Color.White },
                new Picture("icons/update") { Size = new(620) },
                new Particles(Effects.Twinkle) { Size = new(1000, 700), PlayOnEnable = true },
            ],
        });
        _sentence = Dialog.Add(new BodyText { Box = (0, -270, 1400, 360) });
        // Pressing this opens the store page and leaves the dialog up, so a required update keeps
        // blocking.
        Dialog.Add(new GameButton("Update") { Anchor = Anchor.Bottom, Y = 340, Size = GameButton.Large, OnClick = OnUpdateButtonClicked });
    }
}
