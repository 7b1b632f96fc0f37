/*
 * Answers that no level may show a billboard, hands out an empty list and ignores cameras and
 * placements.
 */
namespace Quendral3D.Game.Services;

public sealed partial class GadsmeController
{
    public void RegisterGameCamera(Camera camera) { }

    public bool CanShowItem() => false;

    public int GetAdItemCount() => 1;

    public List<PairMatchItem> GetAdItems() => [];

    public void AdItemsPlaced() { }
}
