namespace Quendral3D.Engine;

/// <summary>A sound as it was started; the volume includes the global one.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Pitch, float Volume);
