using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>What an element inherits for drawing. The transform leads to screen pixels, y up; the scales are pixels per unit.</summary>
internal readonly record struct PaintState(Matrix3x2 Transform, float Alpha, bool Greyed, Rect Clip, float RestScale, float BakeScale);
