namespace Quendral3D.Game.Progression;

/// <summary>A closed chest. The first press of the button opens it and grants what is inside, and the second closes the popup.</summary>
public abstract class PrizeChestPopup<TArgs> : Popup<TArgs> where TArgs : PopupArgs
{
    private const float OpenChestY = -350, SinkSeconds = 0.6f, PrizeAtSeconds = 0.25f, PrizeFadeSeconds = 0.2f;

    private readonly RewardRow _prizes = new() { Box = (0, 370, 1300, 560), Alpha = 0 };
    private readonly PrizeGlow _glow = new() { Box = (0, 370, 1000, 1000) };
    private readonly Picture _chest;
    private readonly Sprite _openChest;
    private readonly GameButton _button;
    private bool _isChestOpened;

    protected PrizeChestPopup(string title, string chestArt, Color frame, Color ground)
    {
        (_chest, _openChest) = (new Picture(chestArt) { Size = new(1150) }, $"{chestArt}-open");
        _button = new GameButton("Open") { Y = -830, Size = GameButton.Large, OnClick = OnClaimRewardButtonClicked };
        var showcase = new Showcase(ground) { Box = (0, 190, 1480, 1540), Children = [_glow, _chest, _prizes] };
        Interior = [new Dialog(title, height: 2360, OnCloseButtonClicked, frame) { Children = [showcase, _button] }];
    }

    protected abstract ItemRewards Prizes { get; }

    protected abstract void Grant();

    protected override void ArrangePopup(TArgs popupArgs) =>
        _prizes.Show(RewardRow.Describe(Prizes).Select(prize => (prize.Icon, $"+{prize.Amount.TrimStart('x')}")));

    private void OnClaimRewardButtonClicked()
    {
        if (_isChestOpened)
        {
            ClosePopup();
            return;
        }

        _isChestOpened = true;
        ShowOpened();
        Grant();
    }

    private void ShowOpened()
    {
        (_button.Text, _button.Interactable, _chest.Sprite) = ("Claim", false, _openChest);
        Tween.Sequence(this)
            .Append(_chest.MoveYTo(OpenChestY, SinkSeconds).SetEase(Ease.OutSine))
            .InsertCallback(PrizeAtSeconds, _glow.Play)
            .Insert(PrizeAtSeconds, _prizes.FadeTo(1, PrizeFadeSeconds).SetEase(Ease.InQuad))
            .Unscaled()
            .OnComplete(() => _button.Interactable = true);
    }
}
