using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendral3D.Engine;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight { Bold, ExtraBold }
