namespace Quendral3D.Game.Events;

/// <summary>The effect that an event plays in one place.</summary>
public readonly record struct SEVfxStyle(SEVfxType VfxID, ParticleEffect VfxTemplate);
