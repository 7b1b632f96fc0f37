namespace Quendral3D.Game.Events;

/// <summary>What a font's letters are edged with.</summary>
public readonly record struct FontMaterial(Color Outline);
