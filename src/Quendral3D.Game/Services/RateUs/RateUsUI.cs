namespace Quendral3D.Game.Services;

/// <summary>A panel of five stars over its parent, which sends a player who gives more than three to the store page.</summary>
public sealed partial class RateUsUI : FineLayer
{
    private const int StarCount = 5;
    private const int StorePageStars = 4;
    private const float FadeSeconds = 0.2f;

    private static readonly Color UnselectedColor = Color.Hex(0xdbdbdb);

    private int _starAmount;
    private Action? _onClose;

    /// <summary>Starts a feedback mail that describes the device and the player.</summary>
    [Named]
    public static void SendMail() => SupportMail.Send(
        "FEEDBACK/SUGGESTION",
        "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\n"
        + $"{SupportLogController.DescribePlayer()}Version: {Outside.Version}\n\n________",
        attachLog: false);

    /// <param name="onClose">Called when the panel has gone, whatever the answer.</param>
    [Named]
    public void ShowRateUsUI(Action? onClose)
    {
        OnStarButtonClicked(0);
        (_onClose, Alpha, Active) = (onClose, 0, true);
        this.FadeTo(1, FadeSeconds).Unscaled();
    }

    public void HideRateUsUI()
    {
        this.KillTweens();
        Active = false;
        _onClose.SafeInvoke();
    }

    private void OnStarButtonClicked(int starAmount)
    {
        (_starAmount, _rateButton.Available) = (starAmount, starAmount > 0);
        // A chosen star is the gold star of every other screen as it is drawn; a tint would dull its gloss to a flat mustard.
        // One left out is that star in grey.
        for (int i = 0; i < StarCount; i++)
            (_stars[i].Tint, _stars[i].Greyed) = i < starAmount ? (Color.White, false) : (UnselectedColor, true);
    }

    private void OnRateButtonClicked()
    {
        Controllers.UserController.SetIsGameRated(true);
        if (_starAmount >= StorePageStars)
            WebPage.Open(Outside.BackendUrl + PagePaths.Store);
        Leave();
    }

    private void Leave()
    {
        HideRateUsUI();
    }
}
