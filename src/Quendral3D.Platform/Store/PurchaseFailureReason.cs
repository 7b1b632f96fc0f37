namespace Quendral3D.Platform;

/// <summary>Why a purchase was refused or did not complete.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    OtherPurchasePending = 1,
    ProductUnavailable = 2,
    Failed = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
