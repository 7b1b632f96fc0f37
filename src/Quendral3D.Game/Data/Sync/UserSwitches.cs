namespace Quendral3D.Game.Data;

/// <summary>
/// The record's yes-or-no fields that travel: the upload carries each as 0 or 1, and the device takes the backend's value back
/// unless it changed while the sync travelled.
/// </summary>
internal static class UserSwitches
{
    public static readonly Switch[] All =
    [
        new(u => ref u.IsSignupEventSent, u => ref u.isSignupEventSent, s => ref s.isSignupEventSent),
        new(u => ref u.IsGDPRAccepted, u => ref u.isGDPRAccepted, s => ref s.isGDPRAccepted),
        new(u => ref u.IsSurveyCompleted, u => ref u.isSurveyCompleted, s => ref s.isSurveyCompleted),
        new(u => ref u.IsGameRated, u => ref u.isGameRated, s => ref s.isGameRated),
        new(u => ref u.IsAdsRemoved, u => ref u.isAdsRemoved, s => ref s.isAdsRemoved),
        new(u => ref u.IsAdsRemovedSubscription, u => ref u.isAdsRemovedSubscription, s => ref s.isAdsRemovedSubscription),
        new(u => ref u.IsBeginnerBundlePurchased, u => ref u.isBeginnerBundlePurchased, s => ref s.isBeginnerBundlePurchased),
        new(u => ref u.IsPayer, u => ref u.isPayer, s => ref s.isPayer),
        new(u => ref u.IsWaitingHelp, u => ref u.isWaitingHelp, s => ref s.isWaitingHelp),
        new(u => ref u.IsJoinedAnyGuild, u => ref u.isJoinedAnyGuild, s => ref s.isJoinedAnyGuild),
        new(
            u => ref u.IsAutomaticPiggyBankShowAvailable,
            u => ref u.isAutomaticPiggyBankShowAvailable,
            s => ref s.isAutomaticPiggyBankShowAvailable),
    ];

    /// <summary>A field of the record, its number in the upload, and its field in the backend's record.</summary>
    public sealed record Switch(
        SwitchOf<User> Value,
        NumberOf<UpdateUserDataNewPlayerRequestDTO> InUpload,
        SwitchOf<UserDataServerResponseDTO> OnServer);
}
