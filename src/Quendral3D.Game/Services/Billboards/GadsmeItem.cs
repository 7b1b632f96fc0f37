namespace Quendral3D.Game.Services;

/// <summary>A billboard that is matched like any other item, but lands upright and ignores throws so that it stays readable.</summary>
public sealed class GadsmeItem : PairMatchItem
{
    private const float UprightSeconds = 0.5f;

    public GadsmeItem() : base(PairMatchItemTypes.BillboardAds, ModelLibrary.Get(nameof(PairMatchItemTypes.BillboardAds))) =>
        FreezePosition();

    public void FreezePosition()
    {
        SetRigidbodyGravityStatus(false);
        ResetAllVelocity();
        SetRigidbodyCollisionDetectionMode(CollisionDetection.ContinuousSpeculative);
        SetRigidbodyConstraints(BodyConstraints.FreezeAll);
        SetRigidbodyKinematicStatus(false);
    }

    public override void ReleasePairMatchItem()
    {
        base.ReleasePairMatchItem();
        SetRigidbodyConstraints(BodyConstraints.FreezeRotation);
        After(UprightSeconds, () => SetRigidbodyConstraints(BodyConstraints.None));
    }

    public override void SetVelocity(Vector3 velocity) => base.SetVelocity(Vector3.Zero);

    /// <summary>An unmatched set goes back to its controller, for the next level that carries one.</summary>
    public override void DestroyPairMatchItem(bool matched, int secondsInLevel)
    {
        if (matched)
            base.DestroyPairMatchItem(matched, secondsInLevel);
        else
            ControllerManager.Instance?.GadsmeController.ReturnAdItemsToContainer();
    }

    // An item that a resumed level puts straight into the tray is never released, and must still fall when it is thrown back.
    protected override void OnEnable()
    {
        base.OnEnable();
        SetRigidbodyConstraints(BodyConstraints.None);
    }
}
