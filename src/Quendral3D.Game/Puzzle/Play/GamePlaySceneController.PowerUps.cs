/*
 * Acts out the boosters used during play and shakes the gameplay camera. A booster first takes
 * effect on the board, and only when the board reports success is it added to the attempt's tally
 * and used up. A shake saves the camera's resting position in a field shared by start and stop, so
 * one shake has to end before the next begins.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const float ShakeDuration = 0.4f;
    private const float ShakeStrength = 0.3f;
    private const int ShakeVibration = 30;

    private Tween? _shakeScreenSequence;
    private Vector3 _gameCameraInitialPosition;

    public void StartShakeScreenSequence(Action? onComplete)
    {
        // The running shake ends first; otherwise the position read next would be a displaced one,
        // and the camera would later be put back there.
        StopShakeScreenSequence(completeSequence: true);
        _gameCameraInitialPosition = GameCamera.Position;
        _shakeScreenSequence = GameCamera.ShakePosition(new Vector3(ShakeStrength), ShakeDuration, ShakeVibration).OnComplete(onComplete);
    }

    public void StopShakeScreenSequence(bool completeSequence)
    {
        // With no shake running, the saved position may be outdated, so the camera stays where it
        // is.
        if (_shakeScreenSequence is not { IsActive: true } shake)
            return;

        shake.Kill(completeSequence);
        GameCamera.Position = _gameCameraInitialPosition;
    }

    private void OnPowerUpPrepared(PowerUpTypes powerUpType)
    {
        bool acted = powerUpType switch
        {
            PowerUpTypes.Hint => UseHint(),
            PowerUpTypes.Shuffle => UseShuffle(),
            _ => false,
        };
        if (!acted)
            return;

        CountPowerUp(powerUpType);
        Controllers.PowerUpController.UsePowerUp(powerUpType);
    }

    private bool UseHint()
    {
        LevelTrackingStats.totalBoosterTime += Difficulty.hintCalcTime;
        return PairMatchController.MergePairMatchItemsViaHint();
    }

    private bool UseShuffle()
    {
        LevelTrackingStats.totalBoosterTime += Difficulty.shuffleCalcTime;
        Vibrate(haptics => haptics.VibrateHeavy());
        StartShakeScreenSequence(null);
        return PairMatchController.ShufflePairMatchItemsViaHint();
    }

    private void CountPreLevelPowerUp(PowerUpTypes type, int worthSeconds)
    {
        LevelTrackingStats.totalBoosterTime += worthSeconds;
        CountPowerUp(type);
    }

    /// <summary>
    /// A missing key counts as 0, so the first use stores 1 and the second 2.
    /// </summary>
    private void CountPowerUp(PowerUpTypes type) => _powerUpsUsed[type.ToString()] = _powerUpsUsed.GetValueOrDefault(type.ToString()) + 1;
}
