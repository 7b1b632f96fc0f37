/*
 * Builds the popup's fixed frame: a banner for the level type, the two booster toggles, the Play
 * button, a life bar and, on request, the crown-rush meter. What depends on the arguments, such as
 * the title and the close button, is filled in by ArrangePopup, so the dialog starts with an empty
 * title. The elements that change later are kept in fields.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class PreLevelPowerUpPopup
{
    private static readonly Color ScavengerLevelColor = Palette.Pink;

    private readonly Dialog _dialog;
    private readonly Shape _levelTypeBanner;
    /// <summary>
    /// Holds the text for ordinary levels; ArrangePopup replaces it, and the banner's style, for a
    /// Scavenger level.
    /// </summary>
    private readonly Label _levelTypeText = new Lettering("Clear All Items", 116) { Box = (110, 10, 1080, 170) };
    private readonly PreLevelPowerUpItemUI[] _toggles;
    private readonly Shine _playShine = new(intervalSeconds: 1);
    /// <summary>
    /// Null when the popup was built without the crown-rush panel, so users of the field must allow
    /// for that.
    /// </summary>
    private readonly CrownRushMeter? _crownRushMeter;

    public PreLevelPowerUpPopup(bool hasCrownRushPanel)
    {
        // Created before the dialog, whose children take in this array. Each toggle gets the popup
        // itself, to make Play shine and to open the purchase popup.
        _toggles =
        [
            new(PowerUpTypes.Magnet, this) { Position = new(-300, -75) },
            new(PowerUpTypes.ExtraTime, this) { Position = new(300, -75) },
        ];
        _dialog = new Dialog("", height: 1960, OnCloseButtonClicked)
        {
            Children =
            [
                _levelTypeBanner = new Well(Palette.Teal)
                {
                    Box = (0, 570, 1420, 260),
                    Children = [new Picture("icons/pack") { Box = (-560, 20, 230, 230) }, _levelTypeText],
                },
                new Well
                {
                    Box = (0, 0, 1420, 760),
                    Children = [new BodyText("Select boosters") { Box = (0, 260, 1200, 140) }, .. _toggles],
                },
                new GameButton("Play")
                {
                    Anchor = Anchor.Bottom,
                    Y = 340,
                    Size = GameButton.Large,
                    OnClick = OnPlayButtonClicked,
                    Children = [_playShine],
                },
            ],
        };
        Interior = [_dialog, new LifeBarUI(location: null) { Box = (30, 1330, 600, 160) }];

        if (hasCrownRushPanel)
        {
            var info = new IconButton("glyphs/info", round: true)
            {
                Anchor = Anchor.TopRight,
                Box = (-30, -30, 170, 170),
                OnClick = OnCrownRushInfoButtonClicked,
            };
            _crownRushMeter = _dialog.Add(new CrownRushMeter { Anchor = Anchor.Bottom, Y = -260, Children = [info] });
        }
    }
}
