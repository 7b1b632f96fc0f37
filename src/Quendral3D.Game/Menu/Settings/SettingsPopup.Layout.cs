/*
 * Lays out the settings popup: a window with a column of rows, then the deletion warning and the
 * preloader, both added after the window so that they stand over it. The constructor wires each
 * button to a handler in the other half of the class. That half later changes the elements kept in
 * fields here: the Facebook label, the Google button, the window's height and which overlay is
 * active.
 */
namespace Quendral3D.Game.Menu;

public sealed partial class SettingsPopup
{
    /// <summary>
    /// ArrangeAppropriateUI picks between these by whether the Google button is shown. The
    /// difference of 360 is about one row with its gap, 260 + 92 = 352, so a change of row height
    /// or spacing has to be carried over here.
    /// </summary>
    private const float FullHeight = 3300, HeightWithoutGoogle = 2940;
    private const float RowWidth = 1500;

    private readonly Dialog _window;
    /// <summary>
    /// Built with an empty label; ArrangeAppropriateUI writes the text, which depends on whether
    /// the player is logged in.
    /// </summary>
    private readonly GameButton _facebookButton;
    private readonly GameButton _googleButton;
    private readonly GameButton _restoreButton;
    private readonly Element _deletionPanel;
    private readonly Preloader _preloader;

    public SettingsPopup() => Interior =
    [
        _window = new Dialog("Settings", FullHeight, OnCloseButtonClicked)
        {
            Width = 1890,
            Y = -50,
            Children =
            [
                new Column
                {
                    // The column hangs from 260 below the window's top. Its eight rows take 440 +
                    // 6 * 260 + 190 = 2190 and the seven gaps 644, so 2834 in all, ending 3094
                    // down in a window of 3300.
                    Anchor = Anchor.Top,
                    Pivot = new(0.5f, 1),
                    Width = RowWidth,
                    Y = -260,
                    Spacing = 92,
                    Children =
                    [
                        Pair(height: 440, Captioned(new SoundToggle(), "Sound"), Captioned(new VibrationToggle(), "Vibration")),
                        _facebookButton = RowButton("", Palette.Blue.Shade(0.2f), "glyphs/globe", OnFacebookButtonClicked),
                        _googleButton = RowButton("Sign in with Google", Palette.Teal, "glyphs/play", OnGoogleButtonClicked),
                        RowButton("Profile", Palette.Purple, "glyphs/person", OnProfileButtonClicked),
                        RowButton("Help & Support", Palette.Green, "glyphs/question", OnHelpAndSupportButtonClicked),
                        RowButton("Contact Support", Palette.Green, "glyphs/mail", OnSupportClicked),
                        _restoreButton = RowButton("Restore Purchases", Palette.Orange, "glyphs/replay", OnRestoreButtonClicked),
                        Pair(
                            height: 190,
                            new GameButton("Privacy", Palette.Blue, "glyphs/shield") { OnClick = OnPrivacyButtonClicked, Sound = ClickSound.Quiet },
                            new GameButton("Delete Account", Palette.Red) { OnClick = OnDeleteAccount }),
                    ],
                },
            ],
        },
        _deletionPanel = NewDeletionPanel(),
        _preloader = new Preloader(),
    ];

    private static GameButton RowButton(string text, Color color, Sprite icon, Action onClick) =>
        new(text, color, icon) { Size = new(RowWidth, 260), OnClick = onClick };

    /// <summary>Two controls side by side, across the width of the rows.</summary>
    private static Element Pair(float height, Element left, Element right)
    {
        (left.Anchor, left.Size) = (Anchor.Area(0, 0, 0.48f, 1), Vector2.Zero);
        (right.Anchor, right.Size) = (Anchor.Area(0.52f, 0, 1, 1), Vector2.Zero);
        // The zero sizes above make both controls fill their anchor areas, replacing any size they
        // came with. In a width of 1500 each gets 720, with 60 between them.
        return new ResetRectParentWidth { Height = height, Children = [left, right] };
    }

    private static Well Captioned(SettingToggle toggle, string caption)
    {
        // In a row 440 high, whose edges are at 220 and -220, the toggle spans 186 to -74 and the
        // caption -91 to -201, so they don't touch.
        toggle.Box = (0, 56, 260, 260);
        return new Well { Children = [toggle, new BodyText(caption, TextSize.Caption) { Box = (0, -146, 600, 110) }] };
    }

    /// <summary>
    /// The dark backdrop blocks the pointer, so the settings under it can't be pressed while the
    /// warning is up. It starts inactive and ShowDeletionPanel switches it; closing the dialog
    /// counts as Cancel.
    /// </summary>
    private Solid NewDeletionPanel() => new(Color.Black.WithAlpha(0.65f))
    {
        BlocksPointer = true,
        Active = false,
        Children =
        [
            new Dialog("Warning", height: 1640, OnCancelDeleteAccount, Palette.Red)
            {
                Children =
                [
                    new Picture("icons/warning") { Box = (0, 400, 400, 400) },
                    new BodyText("Delete your account\nand all progress?\nThis cannot be undone.") { Box = (0, -60, 1360, 440) },
                    new GameButton("Delete", Palette.Red) { Box = (-370, -520, 680, 260), OnClick = OnConfirmDeleteAccount },
                    new GameButton("Cancel") { Box = (370, -520, 680, 260), OnClick = OnCancelDeleteAccount },
                ],
            },
        ],
    };
}
