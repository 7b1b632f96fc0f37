using System.Globalization;
using System.Text;
using EngineLog = Quendral3D.Engine.Log;

namespace Quendral3D.Game.Services;

/// <summary>The kind of a line in the support log.</summary>
public enum SupportLogType
{
    INFO = 0,
    ERROR = 1,
}
