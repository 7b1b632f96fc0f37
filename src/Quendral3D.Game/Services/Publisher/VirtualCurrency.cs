namespace Quendral3D.Game.Services;

/// <summary>An amount of one of the game's currencies.</summary>
public sealed record VirtualCurrency(string virtualCurrencyName, string virtualCurrencyType, int virtualCurrencyAmount);
