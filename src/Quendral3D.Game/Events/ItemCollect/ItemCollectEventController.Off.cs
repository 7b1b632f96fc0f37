namespace Quendral3D.Game.Events;

public sealed partial class ItemCollectEventController
{
    public bool IsEventActive() => false;

    public PairMatchItemTypes GetCurrentRequiredItem() => default;
}
