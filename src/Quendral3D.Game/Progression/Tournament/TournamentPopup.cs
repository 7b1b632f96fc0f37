namespace Quendral3D.Game.Progression;

/// <summary>The window around the tournament's <see cref="PanelTournament"/>.</summary>
public sealed class TournamentPopup : Popup<TournamentPopupArgs>
{
    private readonly Dialog _dialog;

    public TournamentPopup() => Interior =
    [
        _dialog = new Dialog("Star Tournament", height: 3180, OnCloseButtonClicked)
        {
            Width = 1890,
            Y = -60,
            Children = [Panel = new(this)],
        },
    ];

    [Hook]
    public PanelTournament Panel { get; }

    public void SetCloseButtonStatus(bool status) => _dialog.CloseButton.Active = status;

    /// <summary>Draws the window in around the warning that the standing could not be fetched.</summary>
    public void FitWarning() => _dialog.Height = FetchWarning.WindowHeight;

    protected override void ArrangePopup(TournamentPopupArgs popupArgs) { }
}
