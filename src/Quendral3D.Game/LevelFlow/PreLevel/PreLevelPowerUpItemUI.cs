/*
 * Shows one booster as a toggle whose state lives in the PowerUps selection, not in a field here.
 * A tap flips that selection and redraws; with no stock it opens the purchase popup instead and
 * leaves the selection alone.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The toggle of a booster that acts when a level starts; without stock it leads to buying some.</summary>
public sealed class PreLevelPowerUpItemUI : PowerUpButton
{
    private readonly PreLevelPowerUpPopup _popup;
    private readonly Picture _selectedMark = new("icons/check") { Anchor = Anchor.At(0.88f, 0.16f), Size = new(210) };
    private readonly Shine _shine = new();

    public PreLevelPowerUpItemUI(PowerUpTypes type, PreLevelPowerUpPopup popup) : base(type, side: 420)
    {
        (_popup, Children) = (popup, [_selectedMark]);
        Frame.Add(_shine);
    }

    public bool IsPowerUpSelected => PowerUps.IsSelected(PowerUpType);

    protected override void OnCreate()
    {
        CheckLock();
        // Runs before the first drawing, so a choice remembered from an earlier level shows no
        // check mark once its stock is gone.
        PowerUps.DeselectIfOutOfStock(PowerUpType);
        ArrangePowerUpUI();
    }

    protected override void OnPowerUpButtonClicked()
    {
        _popup.ShinePlayBtn();
        if (Stock <= 0)
        {
            _popup.ShowBuyPowerUpPopup(PowerUpType);
            return;
        }

        PowerUps.SetSelected(PowerUpType, !IsPowerUpSelected);
        ArrangePowerUpUI();
    }

    private void ArrangePowerUpUI()
    {
        Redraw(IsPowerUpSelected ? Palette.Yellow : Palette.Blue.Lighten(0.4f));
        // An unlocked booster shows either the check mark or the amount, and a locked one neither.
        // The shine marks a booster that could still be added: with 2 in stock and unselected it
        // shines, and once selected or at 0 it stops.
        _selectedMark.Active = IsUnlocked && IsPowerUpSelected;
        AmountBadge.Active = IsUnlocked && !IsPowerUpSelected;
        _shine.Active = AmountBadge.Active && Stock > 0;
    }
}
