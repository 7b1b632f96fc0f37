/*
 * Holds the file name for the snapshot of an interrupted level.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class SaveProgressController
{
    public const string FileName = "current_progress_v2";
}
