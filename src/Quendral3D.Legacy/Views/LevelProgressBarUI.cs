/*
 * Turns a covered distance into a fill, a percentage and a score. StartLevelProgress resets
 * everything and fades the bar in, and progress counts once that fade is over. From then on
 * LateUpdate draws the latest distance, and the next Update checks whether the bar is full, marks
 * the finish and ends the progress. StopLevelProgress fades the bar out and hides it.
 */
namespace Quendral3D.Legacy;

/// <summary>A bar from one level's number to the next, which fills as a distance is covered.</summary>
[Named]
public sealed class LevelProgressBarUI : Element
{
    private const string FinishAnimation = "LevelProgress";
    private const float FadeSeconds = 0.2f;
    private const int ScoreOfALevel = 50;

    private readonly ProgressBar _bar = new() { Size = new Vector2(190, 20) };
    private readonly Shape _start = Disc(x: -106), _finish = Disc(x: 106);
    private readonly Lettering _startLevel = new() { Size = new(26, 20) }, _finishLevel = new() { Size = new(26, 20) };
    private readonly Animator _animator;
    private Color _completedColor;
    /// <summary>
    /// The distance covered so far, as given to SetTargetProgress; the distance to reach is
    /// _targetValue.
    /// </summary>
    private float _targetOffset;
    private float _targetValue;

    public LevelProgressBarUI()
    {
        _animator = new Animator(new AnimationClip(FinishAnimation, 0.5f)
        {
            Tracks = [(new((0, 1), (0.15f, 1.45f), (0.35f, 0.92f), (0.5f, 1)), scale => _finish.Scale = scale)],
        });
        _start.Add(_startLevel);
        _finish.Add(_finishLevel);
        (Size, Alpha, Children) = (new Vector2(250, 38), 0, [_bar, _start, _finish, _animator]);
    }

    public bool IsProgressing { get; private set; }

    /// <summary>The distance that counts as covered before any progress is set.</summary>
    public float ProgressOffset { get; set; }

    /// <summary>
    /// Added to the score of this level. StartLevelProgress sets it and ProgressOffset to 0, so set
    /// them after that call.
    /// </summary>
    public int StartScore { get; set; }

    [Named]
    public int CurrentScore { get; private set; }

    [Named]
    public void StartLevelProgress(int levelId, float targetProgressValue, Color progressColor)
    {
        (_startLevel.Text, _finishLevel.Text) = ($"{levelId}", $"{levelId + 1}");
        _completedColor = _bar.Color = progressColor;
        (_start.Style, _finish.Style) = (Styles.Badge(progressColor), Styles.Badge(Color.White));
        (_targetValue, _targetOffset, ProgressOffset, StartScore, Active) = (targetProgressValue, 0, 0, 0, true);
        StopAnimation();
        // Empties the bar before progress begins; a full bar left from the last level would make
        // Update finish this one at once.
        Show(0);
        // Ends a fade-out that is still running, whose completion would hide the bar again.
        this.KillTweens();
        this.FadeTo(1, FadeSeconds).OnComplete(() => IsProgressing = true);
    }

    [Named]
    public void SetTargetProgress(float targetProgress) => _targetOffset = targetProgress;

    /// <summary>
    /// Passing false holds the bar where it stands; passing true lets LateUpdate catch up with the
    /// latest distance.
    /// </summary>
    [Named]
    public void SetLevelProgressStatus(bool isProgressing) => IsProgressing = isProgressing;

    [Named]
    public void StopLevelProgress()
    {
        IsProgressing = false;
        // Ends a fade-in that is still running, whose completion would set IsProgressing again.
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            StopAnimation();
            Active = false;
        });
    }

    protected override void Update()
    {
        // Reads the value drawn by an earlier LateUpdate, so the bar has been set to full before
        // the finish plays. Clearing IsProgressing below makes that happen once.
        if (!IsProgressing || _bar.Value < 1)
            return;

        (_finish.Style, IsProgressing) = (Styles.Badge(_completedColor), false);
        _animator.Play(FinishAnimation);
    }

    protected override void LateUpdate()
    {
        // The zero check avoids a division by zero. An offset of 10 and a progress of 20 towards
        // 60 give 0.5.
        if (IsProgressing)
            Show(_targetValue == 0 ? 0 : Maths.Clamp01((_targetOffset + ProgressOffset) / _targetValue));
    }

    private static Shape Disc(float x) => new(Styles.Badge(Color.White)) { Box = (x, 0, 38, 38) };

    /// <summary>
    /// Both numbers are rounded down, so 100 appears only at a full bar. A value of 0.5 shows %50
    /// and scores 25 above StartScore.
    /// </summary>
    private void Show(float value) =>
        (_bar.Value, _bar.Text, CurrentScore) =
            (value, $"%{Maths.FloorToInt(value * 100)}", StartScore + Maths.FloorToInt(value * ScoreOfALevel));

    private void StopAnimation()
    {
        _animator.Stop();
        // Stopping in mid-clip could leave the disc enlarged, by up to 1.45 times.
        _finish.Scale = 1;
    }
}
