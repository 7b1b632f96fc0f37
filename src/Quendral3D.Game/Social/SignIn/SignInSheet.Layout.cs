/*
 * Builds the sign-in sheet: a dark backdrop and a panel with a title, an error text, a Cancel
 * button and three views, which offer the choices, show a new code or take an existing one. The
 * views fill the same area, so two shown at once would overlap. Cancel finishes with an empty
 * SocialLogin, which FacebookController reports as canceled.
 */
namespace Quendral3D.Game.Social;

public sealed partial class SignInSheet
{
    private const float SheetHeight = 2300;
    /// <summary>
    /// The constructor puts the panel a full SheetHeight lower, at 1040 − 2300 = −1260, so it has
    /// to rise by 2300 to stand here.
    /// </summary>
    private const float SheetY = 1040;

    private readonly Panel _sheet;
    private readonly Element _choices;
    private readonly Element _newCode;
    private readonly Element _codeEntry;
    private readonly TextField _codeField;
    /// <summary>
    /// Does not wrap, so that a code stays on one line.
    /// </summary>
    private readonly Label _codeText = new BodyText(fontSize: TextSize.Body) { Box = (-100, 0, 1220, 160), Wrap = false };
    private readonly Label _errorText = new BodyText { Box = (0, -500, 1600, 130), Color = Palette.Red.Shade(0.15f) };
    private readonly Preloader _preloader = new();

    public SignInSheet(LocalSocialProvider provider, Action<SocialLogin> onComplete)
    {
        (_provider, _onComplete, Order) = (provider, onComplete, CanvasOrder.Overlay);
        // Has to exist before the panel is built, because CodeEntry puts it among its children. It
        // takes ASCII letters and digits alone, so spaces, dashes and accented letters are kept
        // out, and submitting it does the same as the Sign in button.
        _codeField = new TextField($"{IdentityPaths.CodeLength} letters and digits")
        {
            Box = (0, 40, 1500, 220),
            CharacterLimit = IdentityPaths.CodeLength,
            Accepts = char.IsAsciiLetterOrDigit,
            OnSubmit = _ => OnSignInClicked(),
        };
        _sheet = new Panel(Palette.Teal)
        {
            Anchor = Anchor.Bottom,
            Box = (0, SheetY - SheetHeight, 1960, SheetHeight),
            Children =
            [
                new Picture("icons/key") { Box = (-650, 760, 360, 360) },
                new BodyText(provider.DisplayName, TextSize.Heading)
                {
                    Box = (220, 900, 1240, 170),
                    Align = TextAlign.Left,
                    Weight = FontWeight.ExtraBold,
                },
                new BodyText("This is a local stand-in for the provider. Nothing leaves this machine.", TextSize.Caption)
                {
                    Box = (220, 680, 1240, 250),
                    Align = TextAlign.Left,
                },
                _choices = Choices(),
                _newCode = NewCode(),
                _codeEntry = CodeEntry(),
                _errorText,
                SheetButton("Cancel", Palette.Red, y: -740, () => Finish(new SocialLogin()), width: 780),
            ],
        };
        // The backdrop keeps clicks from what lies behind the sheet. The preloader is a sibling of
        // the panel and not its child, so it does not move along with it.
        Children = [new Solid(Color.Black.WithAlpha(0.6f)) { BlocksPointer = true }, new FineLayer { Children = [_sheet, _preloader] }];
    }

    /// <summary>
    /// Choices passes 0 for y, since its column stacks the buttons; the other views place theirs by
    /// hand.
    /// </summary>
    private static GameButton SheetButton(string text, Color color, float y, Action onClick, float width = 1500) => new(text, color)
    {
        Box = (0, y, width, 250),
        OnClick = onClick,
    };

    private Column Choices()
    {
        var remembered = SheetButton("Use saved identity", Palette.Green, 0, OnRememberedClicked);
        // Decided once, while the sheet is built: without a remembered code there is nothing to
        // sign in with, and the button is left out.
        remembered.Active = _provider.RememberedCode != "";
        return new Column
        {
            Y = 20,
            Spacing = 45,
            Children =
            [
                remembered,
                SheetButton("New identity", Palette.Blue, 0, OnNewIdentityClicked),
                SheetButton("Enter a code", Palette.Purple, 0, OnEnterCodeClicked),
            ],
        };
    }

    /// <summary>
    /// The code text is empty at this point. The copy button therefore gets a function instead of
    /// the text, so that it can read the code which is there later.
    /// </summary>
    private Element NewCode() => new()
    {
        Children =
        [
            new BodyText("Keep this code to yourself. It brings your progress to another device.", TextSize.Caption)
            {
                Box = (0, 320, 1500, 240),
            },
            new Well { Box = (0, 40, 1500, 240), Children = [_codeText, new CopyButton(() => _codeText.Text) { X = 630 }] },
            SheetButton("Continue", Palette.Green, y: -270, OnContinueClicked),
        ],
    };

    /// <summary>
    /// Puts the field at 40 and the button at −270, the same heights as the code and the button in
    /// NewCode, so the two views line up.
    /// </summary>
    private Element CodeEntry() => new()
    {
        Children =
        [
            new BodyText("Type or paste the code of your identity.", TextSize.Caption) { Box = (0, 300, 1600, 200) },
            _codeField,
            SheetButton("Sign in", Palette.Green, y: -270, OnSignInClicked),
        ],
    };
}
