using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>How something is coloured: multiplied by a tint, and either covering what lies behind or adding light to it.</summary>
public readonly record struct Ink(Color Tint, bool Additive = false);
