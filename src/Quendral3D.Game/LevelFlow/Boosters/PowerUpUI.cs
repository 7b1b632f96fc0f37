namespace Quendral3D.Game.LevelFlow;

/// <summary>The booster buttons of a level, in the two bottom corners.</summary>
public sealed class PowerUpUI : Element
{
    private const float Inset = 200;

    /// <summary>How far the buttons stand above the bar; more where it lies so low that they would leave the screen.</summary>
    private const float Lift = 70, LowestButtonY = 185;

    public PowerUpUI(GamePlaySceneController level)
    {
        (Anchor, Zoom) = (Anchor.BottomEdge, Units.FineZoom);
        Children =
        [
            Hint = new PowerUpItemUI(PowerUpTypes.Hint, level) { Anchor = Anchor.Left, X = Inset, Sound = ClickSound.ByHandler },
            Shuffle = new PowerUpItemUI(PowerUpTypes.Shuffle, level) { Anchor = Anchor.Right, X = -Inset, Sound = ClickSound.ByHandler },
        ];
    }

    public PowerUpItemUI Hint { get; }

    public PowerUpItemUI Shuffle { get; }

    public void PreparePowerUpUI()
    {
        Hint.PreparePowerUpItemUI();
        Shuffle.PreparePowerUpItemUI();
    }

    protected override void Arrange() => Hint.Y = Shuffle.Y = Math.Max(Lift, LowestButtonY - Y / Zoom);
}
