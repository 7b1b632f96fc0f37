namespace Quendral3D.Game.Puzzle;

/// <summary>Why a level was lost; the default value means that it was not.</summary>
public enum FailTypes : byte
{
    TimeOver = 1,
    FullTray = 2,

    /// <summary>A saved board was found too old to resume.</summary>
    ProgressExpired = 3,
}
