/*
 * Shows two buttons, each half the width, that choose between the global and the local ranking. A
 * click on the other button changes Current, recolours both and only then calls the callback from
 * the constructor, so that callback can read the new choice. The local button carries the name and
 * flag of the player's country and follows its changes.
 */
namespace Quendral3D.Game.Social;

/// <summary>The choice between the board of the world and that of the player's country.</summary>
public sealed class RankingTitleButtons : Element
{
    private static readonly Color SelectedColor = Color.Hex(0x4ea8a8), UnselectedColor = Color.Hex(0x515151);

    private readonly Action _onChanged;
    private readonly GameButton _globalButton;
    private readonly GameButton _localButton;

    public RankingTitleButtons(Action onChanged)
    {
        (_onChanged, Anchor, Size) = (onChanged, Anchor.TopEdge, new Vector2(-40, 180));
        Children =
        [
            _globalButton = TitleButton(RankingTitles.global, left: 0),
            _localButton = TitleButton(RankingTitles.local, left: 0.5f),
        ];
        (_globalButton.Text, _globalButton.Icon) = ("World", "glyphs/globe");
        _localButton.Label.Plain = true;
        // The first colours are set here without calling the callback, since nothing has been
        // chosen yet.
        ShowChoice();
    }

    public RankingTitles Current { get; private set; } = RankingTitles.global;

    private static UserController User => Controllers.UserController;

    protected override void OnCreate()
    {
        ShowCountry(User.GetCountryCode());
        Subscribe(() => User.OnCountryCodeChanged += ShowCountry, () => User.OnCountryCodeChanged -= ShowCountry);
    }

    /// <summary>
    /// With left 0 the button covers 0 to 0.5 of the width, with left 0.5 it covers 0.5 to 1.
    /// </summary>
    private GameButton TitleButton(RankingTitles title, float left) =>
        new() { Anchor = Anchor.Area(left, 0, left + 0.5f, 1), Size = new(-24, 0), OnClick = () => OnRankingTitleButtonClicked(title), Sound = ClickSound.ByHandler };

    /// <summary>
    /// The code passed in picks only the flag, in lower case; the name is read from the user
    /// controller.
    /// </summary>
    private void ShowCountry(string countryCode)
    {
        _localButton.Text = CommonUtil.UppercaseEveryFirst(User.GetCountry());
        _localButton.Icon = Controllers.CountryFlagController.GetCountryFlag(countryCode.ToLowerInvariant());
    }

    private void ShowChoice() =>
        (_globalButton.Color, _localButton.Color) =
        Current == RankingTitles.global ? (SelectedColor, UnselectedColor) : (UnselectedColor, SelectedColor);

    private void OnRankingTitleButtonClicked(RankingTitles title)
    {
        if (title == Current)
            return;

        // Pressing the board that is already shown does nothing, quietly.
        ClickButton.PlayClick();
        Current = title;
        ShowChoice();
        _onChanged();
    }
}
