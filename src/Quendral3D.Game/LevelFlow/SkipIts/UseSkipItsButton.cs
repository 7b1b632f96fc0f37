/*
 * Ties a tick box to the saved choice for one place. It stays hidden until Setup names the place
 * and the callback, and each tap then saves the flipped choice, flips the mark and tells the
 * owner.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The tick box beside a video button that makes it spend skip-its instead, in fine units. It shows while there are any.</summary>
public sealed class UseSkipItsButton : ClickButton
{
    private readonly Picture _mark;
    private UseSkipItLocations _location;
    private Action<bool>? _onToggled;

    public UseSkipItsButton()
    {
        (Size, Active, PressedScale, OnClick) = (new Vector2(860, 170), false, 0.96f, OnToggleClicked);
        Children =
        [
            new Shape(Styles.Pill) { Anchor = Anchor.Fill },
            new Shape(Styles.Button(Palette.Cream)) { Box = (-325, -4, 118, 122) },
            _mark = new Picture("icons/check") { Box = (-315, 14, 135, 135) },
            new Lettering("Use Skip-its", TextSize.Caption) { Box = (5, 0, 490, 130) },
            new Picture("icons/skip-it") { Box = (345, 4, 190, 190) },
        ];
    }

    /// <summary>
    /// The mark itself holds the state, so the picture and the answer cannot differ.
    /// </summary>
    public bool IsOn => _mark.Active;

    public void Setup(UseSkipItLocations skipItLocation, Action<bool>? onToggledCallback)
    {
        (_location, _onToggled) = (skipItLocation, onToggledCallback);
        // Read only here, so a changed count shows or hides the button at the next Setup.
        Active = Controllers.SkipItsController.GetShowSkipItsButton();
        _mark.Active = Controllers.SkipItsController.GetUseSkipItLocation(skipItLocation);
    }

    private void OnToggleClicked()
    {
        // The choice is stored before the callback runs, so an owner that asks the controller
        // again gets the new value.
        Controllers.SkipItsController.OnUseSkipItToggleClicked(_location);
        _mark.Active = !_mark.Active;
        _onToggled?.Invoke(IsOn);
    }
}
