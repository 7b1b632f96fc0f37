namespace Quendral3D.Game.Puzzle;

/// <summary>
/// The whole playing field: camera, walls, tray, touch input, combo and their views. A scene adds it first, puts items into
/// <see cref="Container"/> and connects the events. Any 3D node below the board is drawn with it.
/// </summary>
public sealed class Board : Node3D
{
    /// <summary>From the middle of the tray, in its frame.</summary>
    public static readonly Vector3 ComboBarOffset = new(0, -1.25f, 0);

    private const float HalfViewWidth = 4.502f;
    private const float Gravity = 20;
    private const float RewardStarsDepth = 1.2f;

    public Board()
    {
        CameraFollowController = new CameraFollowController(Camera);
        CameraFollowController.PrepareCamera();
        PairMatchController = new PairMatchController(Camera);
        View = new BoardView(this);
        Children = [Camera, CameraFollowController, PairMatchController, InputController, Combo, Container, View];
    }

    public Camera Camera { get; } = new() { FarPlane = 50, Children = [new OrthographicCameraScaler(HalfViewWidth)] };

    public CameraFollowController CameraFollowController { get; }

    /// <summary>Ready as soon as the board has been created, before any start step.</summary>
    public PairMatchController PairMatchController { get; }

    public InputController InputController { get; } = new();

    /// <summary>The board shows and sounds the combo; the level play drives it and pays the stars.</summary>
    public ComboCounter Combo { get; } = new();

    /// <summary>The parent of the level's items.</summary>
    public Node3D Container { get; } = new() { Name = "Container" };

    public BoardView View { get; }

    public Vector3 ComboBarPosition => PairMatchController.CurrentMatchPoint.SlotRow.TransformPoint(ComboBarOffset);

    /// <summary>The world point from which a rank's bonus stars fly.</summary>
    public Vector3 ComboRewardPosition => ComboBarPosition + Vector3.UnitZ * RewardStarsDepth;

    protected override void OnCreate() => Physics.Gravity = -Vector3.UnitY * Gravity;
}
