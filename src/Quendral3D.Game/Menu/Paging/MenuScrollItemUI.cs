/*
 * Draws one tab in two states, which ShowSelected switches by toggling prebuilt parts and changing
 * the width. MenuUI calls PrepareScrollItem on its tabs at start and then selects the current
 * page's tab; later each page turn unselects the old tab before selecting the new one. Moving the
 * tab along the bar is left to MenuUI.
 */
namespace Quendral3D.Game.Menu;

/// <summary>One tab of the bottom bar: a small icon, or while selected a wide tab with a large icon and its title.</summary>
public sealed class MenuScrollItemUI : OrmelTweenButton
{
    /// <summary>
    /// One selected tab and four others fill the bar exactly: 1/3 + 4 × 1/6 = 1.
    /// </summary>
    private const float NarrowWidth = Units.FineWidth / 6;
    private const float WideWidth = Units.FineWidth / 3;
    private const float PopFromScale = 1.1f, PopToScale = 1.3f;
    private const float PopSeconds = 0.12f, SettleSeconds = 0.16f;

    private readonly Picture _selectedIcon;
    private readonly Picture _unselectedIcon;
    private readonly Lettering _title;
    private Tween? _iconSequence;

    public MenuScrollItemUI(string title, Sprite icon)
    {
        (Zoom, Height) = (Units.FineZoom, MenuUI.BottomBarHeight * Units.FinePerCanvas);
        Children =
        [
            _unselectedIcon = new Picture(icon) { Box = (0, -6, 236, 236) },
            _selectedIcon = new Picture(icon) { Box = (0, 100, 310, 310) },
            _title = new Lettering(title, TextSize.Body) { Box = (0, -114, 560, 130) },
            Badge = new Badge { Position = new(-75, -80), Height = 104, Active = false },
        ];
        ShowSelected(false);
    }

    /// <summary>Hidden until the tab's page has news to show on it.</summary>
    public Badge Badge { get; }

    public void Dress(string title, Sprite icon) => (_title.Text, _selectedIcon.Sprite, _unselectedIcon.Sprite) = (title, icon, icon);

    public void PrepareScrollItem()
    {
        _iconSequence?.Kill();
        ShowSelected(false);
    }

    public void SelectScrollItem(bool selectWithAnim)
    {
        ShowSelected(true);
        // Completing the old pop writes its final scale of 1, so this must precede setting the
        // start scale. A new pop then runs 1.1 to 1.3 to 1 in 0.28 seconds.
        _iconSequence?.Kill(complete: true);
        _selectedIcon.Scale = selectWithAnim ? PopFromScale : 1;
        if (selectWithAnim)
        {
            _iconSequence = Tween.Sequence(_selectedIcon)
                .Append(_selectedIcon.ScaleTo(PopToScale, PopSeconds))
                .Append(_selectedIcon.ScaleTo(1, SettleSeconds));
        }
    }

    public void UnselectScrollItem()
    {
        ShowSelected(false);
        // Finishing the pop, not just stopping it, leaves the icon at scale 1.
        _iconSequence?.Kill(complete: true);
    }

    private void ShowSelected(bool isSelected)
    {
        _selectedIcon.Active = _title.Active = isSelected;
        _unselectedIcon.Active = !isSelected;
        Width = isSelected ? WideWidth : NarrowWidth;
    }
}
