namespace Quendral3D.Game.Store;

/// <summary>What every offer popup reports back.</summary>
public abstract class OfferPopupArgs(
    Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess, Action? onPopupOpen, Action? onPopupClose)
    : PopupArgs(onPopupOpen, onPopupClose)
{
    public Action? OnPurchaseOfferStart { get; } = onPurchaseOfferStart;

    public Action? OnPurchaseOfferSuccess { get; } = onPurchaseOfferSuccess;
}

/// <summary>Which step of the ladder is on sale.</summary>
public sealed class IncrementalOfferPopupArgs(
    IncrementalOfferTypes incrementalOfferType, Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess,
    Action? onPopupOpen, Action? onPopupClose) : OfferPopupArgs(onPurchaseOfferStart, onPurchaseOfferSuccess, onPopupOpen, onPopupClose)
{
    public IncrementalOfferTypes IncrementalOfferType { get; } = incrementalOfferType;
}

/// <summary>Which timed offer is on sale.</summary>
public sealed class InAppOfferPopupArgs(
    InAppOfferTypes inAppOfferType, Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess,
    Action? onPopupOpen, Action? onPopupClose) : OfferPopupArgs(onPurchaseOfferStart, onPurchaseOfferSuccess, onPopupOpen, onPopupClose)
{
    public InAppOfferTypes InAppOfferType { get; } = inAppOfferType;
}

/// <summary>Which special offer is on sale.</summary>
public sealed class SpecialOfferPopupArgs(
    SpecialOfferTypes specialOfferType, Action? onPurchaseOfferStart, Action? onPurchaseOfferSuccess,
    Action? onPopupOpen, Action? onPopupClose) : OfferPopupArgs(onPurchaseOfferStart, onPurchaseOfferSuccess, onPopupOpen, onPopupClose)
{
    public SpecialOfferTypes SpecialOfferType { get; } = specialOfferType;
}
