/*
 * Spins a diamond model inside a trigger sphere until Explode is called. Explode then hides the
 * model and switches off the collider, but leaves the node itself active so that the confetti and
 * the rising amount, which are its children, can play out.
 */
namespace Quendral3D.Legacy;

/// <summary>A turning diamond that bursts and shows what it was worth.</summary>
public sealed class Diamond : Node3D
{
    /// <summary>
    /// The diamond supports build their bodies from this name and size too, so a change here alters
    /// them as well.
    /// </summary>
    public const string ModelName = "ArcadeDiamond";
    public const float Size = 0.7f;

    private const float TextRise = 2.5f, TextSeconds = 0.5f;

    private static readonly Quaternion InitialDiamondAmountTextRotation = Rotations.Euler(32, 0, 0);

    private readonly ModelView _meshRender = new(ModelLibrary.Get(ModelName)) { LocalScale = new Vector3(Size) };
    /// <summary>
    /// The radius is half of Size, 0.35, to match the scaled model. As a trigger it reports touches
    /// without blocking anything.
    /// </summary>
    private readonly RigidBody _sphereCollider = new(Collider.Sphere(Size / 2)) { IsKinematic = true, IsTrigger = true };
    private readonly Particles3D _confettiParticle = new(Effects.Confetti) { LocalScale = new Vector3(3) };
    private readonly Label3D _diamondAmountText = new(fontSize: 0.6f) { Active = false, OutlineColor = Palette.Navy };

    public Diamond() => Children = [_meshRender, _sphereCollider, _confettiParticle, _diamondAmountText];

    public bool ShowExplodeParticle { get; init; } = true;

    public bool ShowDiamondAmountText { get; init; } = true;

    /// <summary>Degrees a second about z.</summary>
    public float RotateSpeed { get; init; } = 60;

    [Named]
    public void Explode(int collectedDiamondAmount)
    {
        if (ShowDiamondAmountText)
            FloatAmount(_diamondAmountText, collectedDiamondAmount);
        if (ShowExplodeParticle)
            _confettiParticle.Emitter.Play();
        // Nothing here turns these back on, so a diamond bursts for good.
        _meshRender.Active = _sphereCollider.IsColliderEnabled = false;
    }

    protected override void Update() => _meshRender.Rotate(Vector3.UnitZ * RotateSpeed * Time.Delta);

    private static void FloatAmount(Label3D label, int amount)
    {
        (label.Text, label.Rotation, label.Active) = ($"{amount}", InitialDiamondAmountTextRotation, true);
        // Stops an earlier rise and fade, so that they do not compete with the new ones for the
        // label's height and tint.
        label.KillTweens();
        label.MoveYTo(label.Position.Y + TextRise, TextSeconds);
        // The fade lasts as long as the rise, and its easing keeps the number readable early on.
        // The label is hidden once it is fully transparent.
        Tween.Value(label, 1, 0, TextSeconds, alpha => label.Tint = label.Tint.WithAlpha(alpha))
            .SetEase(Ease.InSine).OnComplete(() => label.Active = false);
    }
}
