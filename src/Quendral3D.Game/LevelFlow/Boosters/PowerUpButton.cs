/*
 * Builds a booster's button and leaves the click to subclasses. CheckLock reads the unlock state
 * and the icon, and Redraw then paints from that state, so CheckLock has to run first.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The look of a booster's button, in fine units: its picture and stock, or a lock with the level that opens it.</summary>
public abstract class PowerUpButton : ClickButton
{
    private const float DisabledIconAlpha = 0.45f;

    private readonly Shape _face = new(Styles.Pill) { Anchor = Anchor.Fill };
    private readonly Picture _icon;
    private readonly Element _lock;
    private readonly Label _unlockLevelText = new Lettering { Anchor = Anchor.Area(0.06f, 0.12f, 0.94f, 0.4f) };

    /// <summary>
    /// Only hands over the click handler and does not call it, so a subclass's override is not run
    /// during construction. The badge scales with the button: a side of 200 gives a height of 80.
    /// </summary>
    protected PowerUpButton(PowerUpTypes type, float side)
    {
        (PowerUpType, Name, Size, OnClick) = (type, $"{type}Button", new Vector2(side), OnPowerUpButtonClicked);
        _icon = new Picture { Anchor = Anchor.Area(0.12f, 0.17f, 0.88f, 0.93f) };
        _lock = new Element
        {
            Anchor = Anchor.Fill,
            Children = [new Picture("icons/lock") { Anchor = Anchor.Area(0.24f, 0.39f, 0.76f, 0.91f) }, _unlockLevelText],
        };
        Children =
        [
            Frame = new Element { Anchor = Anchor.Fill, Children = [_face, _icon, _lock] },
            AmountBadge = new Badge { Anchor = Anchor.At(0.88f, 0.14f), Height = 0.4f * side },
        ];
    }

    public PowerUpTypes PowerUpType { get; }

    /// <summary>Shows the stock, or a plus when there is none.</summary>
    public Badge AmountBadge { get; }

    /// <summary>All but the badge.</summary>
    protected Element Frame { get; }

    /// <summary>
    /// False until CheckLock runs, so an earlier Redraw shows the lock.
    /// </summary>
    protected bool IsUnlocked { get; private set; }

    protected int Stock => PowerUps.GetStock(PowerUpType);

    protected static PowerUpController PowerUps => Controllers.PowerUpController;

    /// <summary>
    /// Redraw ends by calling this with the lock state, so a caller that disables an unlocked
    /// button must do so again after each Redraw.
    /// </summary>
    public void SetPowerUpButtonStatus(bool isEnabled) => (Interactable, _icon.Alpha) = (isEnabled, isEnabled ? 1 : DisabledIconAlpha);

    protected abstract void OnPowerUpButtonClicked();

    /// <summary>Decides by the player's level whether the booster is open.</summary>
    protected void CheckLock()
    {
        IsUnlocked = PowerUps.IsUnlocked(PowerUpType);
        // A type without a config leaves the icon without a sprite.
        _icon.Sprite = PowerUps.GetAppropriatePowerUpConfigFromType(PowerUpType)?.PowerUpSpriteSmall;
        _unlockLevelText.Text = $"LVL {PowerUps.GetPowerUpRequiredLevelToOpen(PowerUpType)}";
    }

    protected void Redraw(Color color)
    {
        _face.Style = Styles.Button(IsUnlocked ? color : Palette.Grey);
        (_lock.Active, _icon.Active, AmountBadge.Active) = (!IsUnlocked, IsUnlocked, IsUnlocked);
        // An unlocked booster with no stock stays clickable: stock 3 shows a red "3", stock 0 a
        // green "+".
        AmountBadge.Text = Stock > 0 ? $"{Stock}" : "+";
        AmountBadge.Style = Styles.Badge(Stock > 0 ? Palette.Red : Palette.Green);
        SetPowerUpButtonStatus(IsUnlocked);
    }
}
