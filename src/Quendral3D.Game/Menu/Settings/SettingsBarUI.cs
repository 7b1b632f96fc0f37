/*
 * Builds a gear button over a clipped tray that grows downwards to uncover a vibration switch and
 * a restore button. One flag holds whether the tray is open: the gear flips it and animates the
 * height, while HideSettingsContent shuts it in one step.
 */
namespace Quendral3D.Game.Menu;

/// <summary>A gear, in fine units, from under which a vibration button and a restore button slide down.</summary>
[Named]
public sealed class SettingsBarUI : Element
{
    private const float SlideSeconds = 0.25f;
    private const float ButtonSize = 240, Pitch = 280;

    private readonly Shape _tray;
    private bool _isSettingsContentOpen;

    public SettingsBarUI()
    {
        Size = new Vector2(ButtonSize);
        Children =
        [
            _tray = new Shape(Styles.Pill with { Radius = 0.3f })
            {
                // The pivot keeps the top edge at 140, so added height goes down. Shut, the bottom
                // is at -140 and the restore button sits at 0, behind the gear, with the vibration
                // button clipped. Open, at 840 high, the bottom is at -700 and they stand at -560
                // and -280.
                Pivot = new(0.5f, 1),
                Box = (0, Pitch / 2, Pitch, Pitch),
                ClipsChildren = true,
                Children =
                [
                    new VibrationToggle { Anchor = Anchor.Bottom, Y = 1.5f * Pitch },
                    new IconButton("glyphs/replay") { Anchor = Anchor.Bottom, Y = Pitch / 2, OnClick = OnRestorePurchaseButtonClicked },
                ],
            },
            new IconButton("glyphs/gear", Palette.Orange) { Name = "SettingsBarGear", OnClick = OnSettingsButtonClicked, Sound = ClickSound.Quiet },
        ];
    }

    public void OnSettingsButtonClicked()
    {
        _isSettingsContentOpen = !_isSettingsContentOpen;
        _tray.KillTweens();
        _tray.ResizeTo(new Vector2(Pitch, _isSettingsContentOpen ? 3 * Pitch : Pitch), SlideSeconds).Unscaled();
    }

    [Named]
    public void HideSettingsContent()
    {
        _isSettingsContentOpen = false;
        // A slide still running would go on resizing the tray after the height is set.
        _tray.KillTweens();
        _tray.Height = Pitch;
    }

    private static void OnRestorePurchaseButtonClicked()
    {
        Controllers.PurchaseController.RestorePurchases(null);
    }
}
