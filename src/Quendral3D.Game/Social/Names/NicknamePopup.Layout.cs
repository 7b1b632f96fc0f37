/*
 * Builds the nickname dialog and the preloader beside it. Typed text goes through
 * OnNicknameInputFieldValueChanged, which cuts it back until the pattern accepts it, and both
 * submitting the field and pressing Done lead to OnDoneClicked.
 */
namespace Quendral3D.Game.Social;

public sealed partial class NicknamePopup
{
    /// <summary>
    /// Kept as a field so that ArrangePopup can hide its close button when a rename is forced.
    /// </summary>
    private readonly Dialog _dialog;
    private readonly TextField _nicknameInputField;
    /// <summary>
    /// Shows a refusal by the backend; names that fail the local rules are reported as floating
    /// text instead.
    /// </summary>
    private readonly Label _invalidNameText;
    private readonly Preloader _preloader;

    public NicknamePopup() => Interior =
    [
        _dialog = new Dialog("Your Name", height: 1960, OnCloseButtonClicked, Palette.Purple)
        {
            Y = 420,
            Children =
            [
                new HeroPicture("profile/name-tag", size: 520) { Y = 500 },
                new BodyText("What should other players call you?") { Box = (0, 130, 1480, 150) },
                _nicknameInputField = new TextField("Letters and digits")
                {
                    Y = -100,
                    CharacterLimit = MaxLength,
                    OnValueChanged = OnNicknameInputFieldValueChanged,
                    OnSubmit = _ => OnDoneClicked(),
                },
                _invalidNameText = new BodyText { Box = (0, -330, 1480, 140), Color = Palette.Red.Shade(0.15f), Active = false },
                new GameButton("Done") { Anchor = Anchor.Bottom, Y = 330, Size = GameButton.Large, OnClick = OnDoneClicked, Sound = ClickSound.ByHandler },
            ],
        },
        _preloader = new Preloader(),
    ];
}
