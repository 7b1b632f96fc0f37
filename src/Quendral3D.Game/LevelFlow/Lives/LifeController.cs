namespace Quendral3D.Game.LevelFlow;

/// <summary>The rules of lives. It keeps no count: that is derived from two deadlines in the player record at every call.</summary>
public sealed class LifeController : Node
{
    public const int UsualMaxLife = 5;
    public const int PremiumMaxLife = 8;
    private const int EnergyMaxLife = 10;
    private const int MinutesPerLife = 30;

    /// <summary>The seconds that one life takes to come back.</summary>
    public int TimestampUnitFill => MinutesPerLife * TimeController.SecondsPerMinute;

    /// <summary>True for a player whose lives are called energy.</summary>
    public bool IsEnergyVariant => User.GetEnergyABStatus() == 1;

    public int MaxLife =>
        IsEnergyVariant ? EnergyMaxLife : Controllers.BattlePassController.IsBattlePassPremiumPurchased() ? PremiumMaxLife : UsualMaxLife;

    public bool IsLifeInfinite => User.GetInfiniteLifeTimestamp() >= Now;

    public bool IsLifeFull => GetCurrentLife() >= MaxLife;

    public bool IsLifeEmpty => GetCurrentLife() <= 0;

    private static UserController User => Controllers.UserController;

    private static int Now => Controllers.TimeController.GetServerUTCTimestamp();

    private int DeficitSeconds => Math.Min(CalculateTimestampToFullLife(), MaxLife * TimestampUnitFill);

    public int GetCurrentLife() => IsLifeInfinite ? MaxLife : MaxLife - Maths.CeilToInt((float)DeficitSeconds / TimestampUnitFill);

    public int CalculateTimestampToFullLife() => Math.Max(0, User.GetFullLifeTimestamp() - Now);

    public int CalculateTimestampToNextLife() => CalculateTimestampToFullLife() % TimestampUnitFill;

    public int CalculateTimestampToEndInfiniteLife() => Math.Max(0, User.GetInfiniteLifeTimestamp() - Now);

    /// <summary>The wait for the next life as views show it: a life that has only just been lost takes the whole time, not none.</summary>
    public string GetNextLifeText() => Controllers.TimeController.GetPrettyTimeTextAlternate(
        CalculateTimestampToNextLife() is > 0 and var seconds ? seconds : TimestampUnitFill, withSec: true, useDays: false);

    /// <summary>A change cut down so that the count stays between none and the maximum.</summary>
    public int CalculateAppropriateLifeChangeAmount(int changeAmount)
    {
        int current = GetCurrentLife();
        return Math.Clamp(changeAmount, -current, MaxLife - current);
    }

    /// <summary>Adds or removes lives; nothing changes while they are unlimited.</summary>
    public void ChangeLife(int changeAmount)
    {
        if (IsLifeInfinite)
            return;

        int deficit = DeficitSeconds - CalculateAppropriateLifeChangeAmount(changeAmount) * TimestampUnitFill;
        User.SetFullLifeTimestamp(Now + Math.Max(0, deficit));
    }

    public void EarnLife(int earnAmount) => ChangeLife(earnAmount);

    public void LooseLife(int looseAmount) => ChangeLife(-looseAmount);

    public void FullLife() => ChangeLife(MaxLife);

    /// <summary>Adds minutes of unlimited lives behind those already granted.</summary>
    public void InfiniteLifeWithoutFullLife(int infiniteMinutes) =>
        User.SetInfiniteLifeTimestamp(Math.Max(User.GetInfiniteLifeTimestamp(), Now) + infiniteMinutes * TimeController.SecondsPerMinute);

    public void InfiniteLifeWithFullLife(int infiniteMinutes)
    {
        FullLife();
        InfiniteLifeWithoutFullLife(infiniteMinutes);
    }

    protected override void OnStart()
    {
        // Both change the maximum.
        var battlePass = Controllers.BattlePassController;
        Subscribe(() => battlePass.OnBattlePassEventFinish += FullLife, () => battlePass.OnBattlePassEventFinish -= FullLife);
        Subscribe(
            () => battlePass.OnBattlePassPurchaseInformSuccess += FullLife,
            () => battlePass.OnBattlePassPurchaseInformSuccess -= FullLife);
    }
}
