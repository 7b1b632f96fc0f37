namespace Quendral3D.Game.Puzzle;

public sealed partial class GamePlaySceneController
{
    private const float StarVolleySeconds = 0.5f;

    /// <summary>The multiplier that the next merge pays with.</summary>
    public int ComboAmount => Combo.ComboAmount;

    /// <summary>Seconds left in which a merge keeps the combo going.</summary>
    [Named]
    public float ComboLeftTime => Combo.ComboLeftTime;

    private ComboCounter Combo => scene.Board.Combo;

    private void ScoreMerge(int starValue, Vector3 mergePosition)
    {
        EarnStars(starValue * ComboAmount, mergePosition, from =>
        {
            Controllers.AudioController.PlayStarCollectSound();
            StarBarUI.CollectStarFromGivenPosition(from);
        });
        Combo.RegisterMerge();
    }

    private void PayComboRank(ComboRank rank) =>
        EarnStars(rank.BonusStars, scene.Board.ComboRewardPosition, StarBarUI.CollectComboRewardStarFromGivenPosition);

    /// <summary>The stars count at once; their flights only drive the number on the star bar.</summary>
    private void EarnStars(int count, Vector3 boardPoint, Action<Vector2> launch)
    {
        LevelTrackingStats.earnedStarCount += count;
        Run(Volley(InverseGameplayWorldPositionToCanvasWorldPosition(boardPoint)));

        IEnumerator<Wait> Volley(Vector2 from)
        {
            for (int i = 0; i < count; i++)
            {
                launch(from);
                yield return Wait.Seconds(StarVolleySeconds / count);
            }
        }
    }
}
