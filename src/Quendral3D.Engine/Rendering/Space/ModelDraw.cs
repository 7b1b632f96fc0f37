using System.Runtime.InteropServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>One model of a frame, with its pose and its look.</summary>
internal readonly record struct ModelDraw(
    Mesh Mesh, Matrix4x4 ToWorld, float Radius, Color Tint, Color Glow, float Gloss, Color Outline, float OutlineWidth, bool CastsShadow);
