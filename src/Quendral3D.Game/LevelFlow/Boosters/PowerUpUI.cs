namespace Quendral3D.Game.LevelFlow;

/// <summary>The booster buttons of a level, in the two bottom corners.</summary>
public sealed class PowerUpUI : Element
{
    private static readonly Vector2 CornerOffset = new(175, 60);

    public PowerUpUI(GamePlaySceneController level)
    {
        (Anchor, Zoom) = (Anchor.BottomEdge, Units.FineZoom);
        Children =
        [
            Hint = new PowerUpItemUI(PowerUpTypes.Hint, level) { Anchor = Anchor.Left, Position = CornerOffset },
            Shuffle = new PowerUpItemUI(PowerUpTypes.Shuffle, level) { Anchor = Anchor.Right, Position = CornerOffset * new Vector2(-1, 1) },
        ];
    }

    public PowerUpItemUI Hint { get; }

    public PowerUpItemUI Shuffle { get; }

    public void PreparePowerUpUI()
    {
        Hint.PreparePowerUpItemUI();
        Shuffle.PreparePowerUpItemUI();
    }
}
