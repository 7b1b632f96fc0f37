namespace Quendral3D.Game.Puzzle;

/// <summary>The scene in which a level is played: the board, the interface over it, and the controller that drives both.</summary>
public sealed class GameplayScene : Scene
{
    public GameplayScene()
    {
        var generator = new LevelGeneratorController(Board);
        LevelController = new LevelController(generator, Board.Camera);
        GamePlaySceneController = new GamePlaySceneController(this);
        TutorialController = new TutorialController(Board.PairMatchController, Board.Camera);
        GameplayUI = new GameplayUI(GamePlaySceneController);
        PreLevelPowerUpController = new PreLevelPowerUpController(GamePlaySceneController);
        CrownRushUfoController = new CrownRushUfoController(Board);
        LevelExtras = new LevelExtras(this);
        GameplayCanvas = new Canvas
        {
            Order = CanvasOrder.Scene,
            // The goals' backdrop dims the progress strip too while it shows the goals large.
            Children = [TutorialController, GameplayUI, LevelExtras, ScavengerHuntGoalController, Confetti, PackRewardUI],
        };

        // The level is prepared in the controller's start step, so everything it drives comes before it.
        Children =
            [Board, generator, LevelController, GameplayCanvas, PreLevelPowerUpController, CrownRushUfoController, GamePlaySceneController];
    }

    public Board Board { get; } = new();

    public GamePlaySceneController GamePlaySceneController { get; }

    public LevelController LevelController { get; }

    public Canvas GameplayCanvas { get; }

    public GameplayUI GameplayUI { get; }

    public ScavengerHuntGoalController ScavengerHuntGoalController { get; } = new();

    public TutorialController TutorialController { get; }

    public PreLevelPowerUpController PreLevelPowerUpController { get; }

    public CrownRushUfoController CrownRushUfoController { get; }

    public LevelExtras LevelExtras { get; }

    public WinConfetti Confetti { get; } = new();

    public PackRewardUI PackRewardUI { get; } = new();

    // The billboards outlive the level, so they leave the board before it is destroyed.
    protected override void OnDestroy() => ControllerManager.Instance?.GadsmeController.ReturnAdItemsToContainer();
}
