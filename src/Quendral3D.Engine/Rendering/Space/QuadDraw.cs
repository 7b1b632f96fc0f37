using System.Runtime.InteropServices;
using Quendral3D.Engine.Models;

namespace Quendral3D.Engine;

/// <summary>One flat picture of a frame, placed in space.</summary>
internal readonly record struct QuadDraw(Sprite Sprite, int Resolution, Matrix4x4 ToWorld, Ink Ink);
