using EngineLog = Quendral3D.Engine.Log;

namespace Quendral3D.Game.App;

/// <summary>How serious a logged line is, in rising order.</summary>
public enum VeskLogLevels : byte
{
    Log = 10,
    Warning = 20,
    Error = 30,
    Exception = 40,
    None = 100,
}
