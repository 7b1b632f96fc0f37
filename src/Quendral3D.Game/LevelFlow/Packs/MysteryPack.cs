namespace Quendral3D.Game.LevelFlow;

/// <summary>The silhouette of a pack that is still to be earned, which rocks a little.</summary>
public sealed class MysteryPack() : Picture("packs/mystery")
{
    private const float RockDegrees = 4;
    private const float RockRadiansPerSecond = 3;

    protected override void Update() => Rotation = RockDegrees * (float)Math.Sin(Time.Unscaled * RockRadiansPerSecond);
}
