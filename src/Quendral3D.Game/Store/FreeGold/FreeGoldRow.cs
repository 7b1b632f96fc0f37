/*
 * Shows the free gift in the shop, either as a button to press or as the time left until the next
 * one. InitializeFreeGoldUI starts a countdown that locks the button and writes the time on it,
 * and its finish calls MakePressable. A press goes to the till, along with this row.
 */
namespace Quendral3D.Game.Store;

/// <summary>The shop's row with the free gold, or the time until the next.</summary>
public sealed class FreeGoldRow : PackRow
{
    private readonly GameButton _freeGoldButton;
    private readonly FreeGoldMarker _freeGoldWarning;
    private readonly Countdown _countdown;

    public FreeGoldRow(ShopTill till)
        : this(till, new GameButton(color: Palette.Blue))
    {
    }

    private FreeGoldRow(ShopTill till, GameButton button)
        : base("rewards/gift-red", $"{FreeGoldController.GiftGold} Gold", button, Palette.Green.Lighten(0.62f))
    {
        WithCaption("A gift every 6 hours");
        _freeGoldButton = button;
        button.OnClick = () => till.ClaimFreeGold(this);
        _freeGoldWarning = button.Add(new FreeGoldMarker { Box = (-16, -10, 100, 100) });
        _countdown = new Countdown(
            this,
            Controllers.FreeGoldController.GetRemainingTimestampToNextFreeGold,
            text => (button.Available, button.Text) = (false, text),
            MakePressable);
    }

    public void InitializeFreeGoldUI()
    {
        // The countdown starts only in a visible row, so the call must be repeated when the row
        // appears later.
        if (ActiveInHierarchy)
            _countdown.Start();
    }

    public void StopTimer() => _countdown.Stop();

    private void MakePressable()
    {
        (_freeGoldButton.Available, _freeGoldButton.Text) = (true, "Free");
        // The marker decides for itself, and stays hidden in a player's first session until the
        // main menu has been shown.
        _freeGoldWarning.ShowIfDue();
    }
}
