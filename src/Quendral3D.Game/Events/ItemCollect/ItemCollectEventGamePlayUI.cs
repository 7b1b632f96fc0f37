/*
 * Listens for the level's running count and shows it beside the icon of the item now required. It
 * starts hidden, and each update decides afresh whether it shows, so a count of zero or an event
 * that has ended hides it again.
 */
namespace Quendral3D.Game.Events;

/// <summary>The items that the running level has collected for the item-collect event; hidden while there are none.</summary>
public sealed class ItemCollectEventGamePlayUI : Pill, ISubscribeToEvent<ItemCollectEventItemCollectedInLevelEvent>
{
    private const float PunchAmount = 0.25f, PunchSeconds = 0.3f;

    private Guid _handle;

    public ItemCollectEventGamePlayUI() : base(null) => (Size, Active) = (new Vector2(70, 22), false);

    public void OnEvent(ItemCollectEventItemCollectedInLevelEvent data) => ShowAppropriateUI(data.ItemsCollectedThisLevelSoFar);

    public void ShowAppropriateUI(int itemsCollected)
    {
        var collect = Controllers.ItemCollectEventController;
        Active = itemsCollected > 0 && collect.IsEventActive();
        if (!Active)
            return;

        (Text, Icon.Sprite) =
            ($"{itemsCollected}", Controllers.PairController.GetPairMatchItemIconByType(collect.GetCurrentRequiredItem()));
        // Finishes a punch still under way, so that the next starts from the icon's resting scale
        // and quick matches do not add up to a lasting change of size.
        Icon.KillTweens(complete: true);
        Icon.PunchScale(PunchAmount, PunchSeconds);
    }

    /// <summary>
    /// The handle from subscribing is kept because unsubscribing needs that same one.
    /// </summary>
    protected override void OnCreate() =>
        Subscribe(
            () => _handle = Controllers.EventSystemController.SubscribeToEvent(this),
            () => Controllers.EventSystemController.UnsubscribeFromEvent(ref _handle));
}
