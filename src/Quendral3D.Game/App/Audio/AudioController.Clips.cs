/*
 * Loads the one-shot clips by name while the controller is being constructed, and keeps them in
 * read-only properties. The play methods in the other half of the class take their clips from
 * here, and callers can pass a clip to PlaySoundOneShot or PlaySound themselves. The looping
 * sounds are not here: their sources load their own clips.
 */
namespace Quendral3D.Game.App;

public sealed partial class AudioController
{
    public AudioClip ButtonAudioClip { get; } = AudioClip.Load("button");
    public AudioClip FailAudioClip { get; } = AudioClip.Load("fail");
    public AudioClip WinAudioClip { get; } = AudioClip.Load("win");
    public AudioClip ComboRankFeedbackMinAudioClip { get; } = AudioClip.Load("combo-min");
    public AudioClip ComboRankFeedbackMidAudioClip { get; } = AudioClip.Load("combo-mid");
    public AudioClip ComboRankFeedbackMaxAudioClip { get; } = AudioClip.Load("combo-max");
    [Named]
    public AudioClip ObstacleHitAudioClip { get; } = AudioClip.Load("obstacle-hit");
    /// <summary>
    /// Played through PlayDiamondCollectSound it climbs in pitch; handed to PlaySoundOneShot it
    /// does not.
    /// </summary>
    public AudioClip DiamondCollectAudioClip { get; } = AudioClip.Load("diamond-collect");
    public AudioClip StarCollectAudioClip { get; } = AudioClip.Load("star-collect");
    public AudioClip PopAudioClip { get; } = AudioClip.Load("pop");
    [Named]
    public AudioClip ExplodeAudioClip { get; } = AudioClip.Load("explode");
    public AudioClip BonusAudioClip { get; } = AudioClip.Load("bonus");
    /// <summary>
    /// PlayHammerHitSound varies its pitch and volume on a separate source, which a direct
    /// PlaySoundOneShot would bypass.
    /// </summary>
    public AudioClip HammerHitAudioClip { get; } = AudioClip.Load("hammer-hit");
    /// <summary>
    /// A single burst, separate from the "spray-loop" clip that PlaySpraySound repeats.
    /// </summary>
    [Named]
    public AudioClip SprayAudioClip { get; } = AudioClip.Load("spray");
    [Named]
    public AudioClip SprayShakeAudioClip { get; } = AudioClip.Load("spray-shake");
    public AudioClip SelectPairMatchItemAudioClip { get; } = AudioClip.Load("select-item");
    public AudioClip MergeSuccessAudioClip { get; } = AudioClip.Load("merge-success");
    [Named]
    public AudioClip MergeFailAudioClip { get; } = AudioClip.Load("merge-fail");
    [Named]
    public AudioClip FreezeAudioClip { get; } = AudioClip.Load("freeze");
    public AudioClip PackRewardOpenAudioClip { get; } = AudioClip.Load("pack-reward-open");
    public AudioClip PiggyBankCollectAudioClip { get; } = AudioClip.Load("piggy-bank-collect");
    public AudioClip PiggyBankDenyAudioClip { get; } = AudioClip.Load("piggy-bank-deny");
    public AudioClip WheelOfFortuneIndicatorAudioClip { get; } = AudioClip.Load("wheel-indicator");
}
