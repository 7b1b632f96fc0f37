namespace Quendral3D.Game.LevelFlow;

/// <summary>The magnet that flies over the board, facing the camera, with the two poles that items are pulled to.</summary>
public sealed class MagnetItem : Node3D
{
    private const float ModelScale = 3;

    private static readonly Quaternion Facing = Rotations.Euler(CameraFollowController.InitialCameraRotation);

    public MagnetItem()
    {
        Add(new ModelView(ModelLibrary.Get("BoosterMagnet"))
        {
            LocalRotation = Facing,
            LocalScale = new(ModelScale),
            Outline = Color.White,
        });
        SetLayerRecursively(BoardLayers.Overhead);
    }

    /// <summary>In the magnet's own space.</summary>
    public static Vector3 LeftCollectPoint { get; } = Vector3.Transform(new Vector3(-1.2f, -2.2f, -1), Facing);

    /// <inheritdoc cref="LeftCollectPoint"/>
    public static Vector3 RightCollectPoint { get; } = LeftCollectPoint * new Vector3(-1, 1, 1);

    /// <summary>Takes an item out of the simulation and carries it along from where it is.</summary>
    public void Hang(PairMatchItem item)
    {
        item.Hold();
        item.Reparent(this);
        item.View.Outline = Palette.Yellow;
        item.ChangePairMatchItemLayer(BoardLayers.Overhead);
    }

    protected override void OnStart() => Controllers.AudioController.PlayBoosterSound();
}
