namespace Quendral3D.Game.App;

/// <summary>The splash and its bar, which creeps towards 99% until start-up has finished.</summary>
public sealed partial class LoadingUI : FineLayer
{
    private const float BarWidth = 1280;
    private const float BarHeight = 76.5f;

    private Tween? _sequence;

    public void UpdateLoadingBar(float fillAmount)
    {
        LoadingBar.Size = new Vector2(fillAmount * BarWidth, BarHeight);
        LoadingText.Text = $"{Maths.RoundToInt(fillAmount * 100)}%";
    }

    public void LoadingCompleted()
    {
        _sequence?.Kill();
        UpdateLoadingBar(1);
    }

    /// <summary>Makes the splash cover the canvas in its own proportions.</summary>
    public void ResizeSplash() => SplashImage.Size *= Math.Max(Rect.Width / SplashImage.Width, Rect.Height / SplashImage.Height);

    protected override void OnStart()
    {
        ResizeSplash();
        UpdateLoadingBar(0);
        _sequence = Tween.Sequence(this)
            .Append(Tween.Value(this, 0, 0.9f, 2, UpdateLoadingBar))
            .Append(Tween.Value(this, 0.9f, 0.95f, 2, UpdateLoadingBar))
            .Append(Tween.Value(this, 0.95f, 0.99f, 4, UpdateLoadingBar));
    }
}
