namespace Quendral3D.Game.Menu;

/// <summary>A panel over the main page with a tile for every level, winding upwards. It opens at the player's level.</summary>
public sealed class LevelMapUI : Element
{
    private const float DefaultMapHeight = 394;
    private const float OpenSeconds = 0.2f;

    /// <summary>How far the meadow reaches past the list on each side, in fine units.</summary>
    private const float MeadowMargin = 30;

    private readonly MenuUI _menu;
    private readonly Dialog _frame;
    private readonly VeskVerticalScrollRectPoolController _list;

    /// <summary>The field that the road winds through, behind the list.</summary>
    private readonly Shape _meadow = new(Styles.Well(Palette.Green)) { ClipsChildren = true, Children = [new Backdrop("map/meadow")] };

    public LevelMapUI(MenuUI menu)
    {
        (_menu, Anchor, BlocksPointer, Alpha) = (menu, Anchor.Fill, true, 0);
        Children =
        [
            new Solid(Palette.Navy.WithAlpha(0.75f)) { Height = 20 },
            _frame = new Dialog("Levels", height: 0, OnCloseButtonClicked) { Zoom = Units.FineZoom, Y = -11, Width = 1920 },
        ];
        _list = new VeskVerticalScrollRectPoolController(() => new LevelMapItem(this))
        {
            Zoom = Units.FinePerCanvas,
            Box = (0, Panel.PaperLift, 298, DefaultMapHeight),
            ItemSize = LevelMapItem.CellSize,
            ItemSizePerColumn = LevelMapItem.TilesPerRow,
            GroupBufferSize = 2,
            GroupShowOffset = 2,
            EndPadding = 6,
            IsConsecutiveLayout = true,
            GrowsUpwards = true,
        };
        _frame.Add(_list).SiblingIndex = _frame.Ribbon.SiblingIndex;
        _frame.Add(_meadow).SiblingIndex = _list.SiblingIndex;
    }

    public void InitializeLevelMap() => _list.Setup(Controllers.UserController.GetUserLevel() - 1, UserController.LastLevel);

    public void OnLevelMapItemButtonClicked(int level)
    {
        if (Controllers.LifeController.IsLifeEmpty)
            Controllers.PopupController.ShowLifePopup(new LifePopupArgs(ShowLifePopupLocations.StartGame));
        else
            Controllers.SessionDataController.MapSelectedLevel = level;
    }

    protected override void OnStart()
    {
        // Whole rows, so that the top row stands whole rather than cut by the frame; the spare height stays around the frame. The
        // list starts where the top row's stones clear the ribbon's tails, its top row's grass running on under them, and the
        // meadow fills the whole paper, so that the road runs on to the frame's edges.
        float underRibbon = Math.Max(0, Dialog.RibbonOverPaper * Units.FineZoom - LevelMapItem.GrassAboveStone);
        _list.Height = _list.WholeRowsHeight(DefaultMapHeight + (_menu.Rect.Height - Units.CanvasHeight) - underRibbon);
        float paper = (_list.Height + underRibbon) * Units.FinePerCanvas;
        _frame.Height = paper + Panel.FrameAroundPaper.Y;
        _list.Y = Panel.PaperLift - underRibbon * Units.FinePerCanvas / 2;
        _meadow.Box = (_list.X, Panel.PaperLift, _list.Width * _list.Zoom + MeadowMargin, paper + MeadowMargin);
        InitializeLevelMap();
        this.FadeTo(1, OpenSeconds);
    }

    protected override bool OnBackKey()
    {
        bool isInView = _menu.CurrentMenuPage == MenuPages.MainMenu && !Controllers.PopupController.IsPopupActive();
        if (isInView)
        {
            // The back key stands for the close button, click and all.
            ClickButton.PlayClick();
            OnCloseButtonClicked();
        }

        return isInView;
    }

    private void OnCloseButtonClicked() => Destroy();
}
