/*
 * Makes Init do nothing, so calling it starts no syncing.
 */
namespace Quendral3D.Game.Data;

public sealed partial class SyncController
{
    public void Init() { }
}
