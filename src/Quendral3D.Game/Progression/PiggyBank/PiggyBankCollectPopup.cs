/*
 * Plays the gold of one win into the bank and then closes itself. OnStart reads the amount held,
 * starts one of two animations and credits the gold at once, so the animation never decides what
 * is saved. Both animations use Throw, which launches coins at intervals and reports each landing
 * with its number. The landing with the last number leads to the close: after a rest for a drop,
 * after the bounce for a full bank.
 */
namespace Quendral3D.Game.Progression;

/// <summary>Drops a won level's gold into the piggy bank, or bounces it off a full one, and closes by itself.</summary>
public sealed partial class PiggyBankCollectPopup : Popup
{
    private const int GoldPerCoin = 5, BouncingCoins = 7;
    private const float CoinIntervalSeconds = 0.2f, DropSeconds = 0.4f, BounceSeconds = 0.6f, RestSeconds = 1;
    private const float HungryScale = 0.9f, PunchAmount = 0.04f, PunchSeconds = 0.18f;

    private readonly Pool<Picture> _coins = new(() => new Picture(RewardIcons.Gold) { Size = new(CoinSize) });
    /// <summary>
    /// The latest punch, kept so that Punch can tell whether one is still running.
    /// </summary>
    private Tween? _punch;

    private static PiggyBankController Bank => Controllers.PiggyBankController;

    /// <summary>The back key must not skip this popup.</summary>
    public override void OnCloseButtonClicked() { }

    protected override ClickSound BackKeySound => ClickSound.Quiet;

    protected override void OnStart()
    {
        int gold = Controllers.UserController.GetPiggyBankCollectedGoldCount();
        ShowGold(gold);
        // Judged by the gold before this win: at 550 the coins still drop and fill the bank to
        // 600, and only a bank already at 600 bounces them.
        if (gold >= Bank.GetAppropriatePiggyBankUnlockMaxGold())
            BounceCoins();
        else
            DropCoins(gold);
        // Comes after the read above; otherwise a bank going from 550 to 600 would count as full
        // and bounce its last coins.
        Bank.IncreasePiggyBankCollectedGoldCount();
    }

    private void ShowGold(int gold) =>
        (_count.Text, _count.Value) = (Bank.Describe(gold), (float)gold / Bank.GetAppropriatePiggyBankUnlockMaxGold());

    private void DropCoins(int goldBefore)
    {
        // 50 gold at 5 a coin makes 10 coins. The last is thrown after 9 * 0.2 = 1.8 seconds and
        // lands at 2.2.
        const int Coins = PiggyBankController.GoldPerWin / GoldPerCoin;
        (_mask.Active, _progressGroup.Scale) = (true, HungryScale);
        Throw(Coins, _collectPoint, (coin, landed) =>
        {
            Controllers.AudioController.PlayPiggyBankCollectSound();
            coin.ReturnToPool();
            // Grows from the hungry scale to full size with the landings: after 5 of 10 coins the
            // target is 0.95.
            _progressGroup.ScaleTo(float.Lerp(HungryScale, 1, (float)landed / Coins), PunchSeconds).Unscaled();
            Punch(_piggy, _count);
            ShowGold(goldBefore + landed * GoldPerCoin);
            if (landed == Coins)
                FinishDrop();
        });
    }

    private void FinishDrop()
    {
        // Replaces the running count, which is only reckoned from the coins, with the stored
        // amount, which is clamped to the capacity.
        ShowGold(Controllers.UserController.GetPiggyBankCollectedGoldCount());
        _mask.Active = false;
        _burst.Play();
        Tween.Call(this, RestSeconds, () => ClosePopup()).Unscaled();
    }

    private void BounceCoins()
    {
        _piggy.Sprite = "piggy/full";
        Throw(BouncingCoins, _denyPoint, (coin, landed) =>
        {
            Controllers.AudioController.PlayPiggyBankDenySound();
            Punch(_piggy);
            // Each coin flies on from where it struck and returns to the pool only after the
            // bounce, so the popup closes when the seventh has bounced away.
            Fly(coin, _leftDenyPoint, BounceSeconds, Ease.OutBack).OnComplete(() =>
            {
                coin.ReturnToPool();
                if (landed == BouncingCoins)
                    ClosePopup();
            });
        });
    }

    /// <summary>Throws coins one after another; the callback gets each, and how many have landed with it.</summary>
    private void Throw(int count, Element target, Action<Picture, int> onLanded)
    {
        foreach (int number in Enumerable.Range(1, count))
        {
            Tween.Call(this, (number - 1) * CoinIntervalSeconds, () =>
            {
                var coin = _coins.Take(_coinContainer, taken => taken.Position = CoinStart);
                // The coin's number serves as the count of landed coins, since equal flight times
                // make the coins land in the order they were thrown.
                Fly(coin, target, DropSeconds, Ease.InSine).OnComplete(() => onLanded(coin, number));
            }).Unscaled();
        }
    }

    /// <summary>
    /// Moves both axes at once but eases only the vertical one as asked, which bends the path.
    /// </summary>
    private Sequence Fly(Picture coin, Element target, float seconds, Easing verticalEase) => Tween.Sequence(this)
        .Append(coin.MoveXTo(target.X, seconds))
        .Join(coin.MoveYTo(target.Y, seconds).SetEase(verticalEase))
        .Unscaled();

    private void Punch(params Element[] targets)
    {
        // A punch during another is dropped, so that scales don't pile up. Coins land 0.2 seconds
        // apart and a punch takes 0.18, so there is normally room for each.
        if (_punch is { IsActive: true })
            return;

        // Only the last target's tween is kept; it stands for the others because they start
        // together and last equally long.
        foreach (var target in targets)
            _punch = target.PunchScale(PunchAmount, PunchSeconds).Unscaled();
    }
}
