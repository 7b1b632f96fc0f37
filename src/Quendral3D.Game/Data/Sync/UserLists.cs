namespace Quendral3D.Game.Data;

/// <summary>
/// The record's lists whose delta is the whole list once it has changed, one entry each. A change stores the same list object as both
/// the list and its delta; <see cref="UserController"/> writes them through these entries, and <see cref="UserDeltas"/> settles and
/// restarts them. The applied teams are not among them: their delta is only a copy made for a whole-player upload.
/// </summary>
internal static class UserLists
{
    public static readonly Entry<LifeDTO> LifeInventory = new(u => ref u.LifeInventory, u => ref u.LifeInventoryDelta, SyncFlagEnum.Life);

    public static readonly Entry<PairMatchPacks> PairMatchPackInventory = new(
        u => ref u.PairMatchPackInventory, u => ref u.PairMatchPackInventoryDelta, SyncFlagEnum.PairMatchPackInventory);

    public static readonly Entry<SprayPaletteColors> SprayPaletteInventory =
        new(u => ref u.SprayPaletteInventory, u => ref u.SprayPaletteInventoryDelta);

    public static readonly Entry<ProductTypes> PurchasedProductTypes = new(
        u => ref u.PurchasedProductTypes, u => ref u.PurchasedProductTypesDelta, SyncFlagEnum.PurchasedInAppOfferTypes);

    public static readonly Entry<InAppOfferTypes> PurchasedInAppOfferTypes = new(
        u => ref u.PurchasedInAppOfferTypes, u => ref u.PurchasedInAppOfferTypesDelta, SyncFlagEnum.PurchasedInAppOfferTypes);

    // The next three stay pending once changed, so that every later upload carries them whole; the backend takes their union.
    public static readonly Entry<SpecialOfferTypes> PurchasedSpecialOfferTypes = new(
        u => ref u.PurchasedSpecialOfferTypes, u => ref u.PurchasedSpecialOfferTypesDelta, SyncFlagEnum.Default, settles: false);

    public static readonly Entry<IncrementalOfferTypes> PurchasedIncrementalOfferTypes = new(
        u => ref u.PurchasedIncrementalOfferTypes, u => ref u.PurchasedIncrementalOfferTypesDelta, SyncFlagEnum.Default, settles: false);

    public static readonly Entry<PairMatchItemTypes> EventItemInventory = new(
        u => ref u.EventItemInventory, u => ref u.EventItemInventoryDelta, SyncFlagEnum.EventItemInventory, settles: false);

    public static readonly Entry[] All =
    [
        LifeInventory, PairMatchPackInventory, SprayPaletteInventory, PurchasedProductTypes, PurchasedInAppOfferTypes,
        PurchasedSpecialOfferTypes, PurchasedIncrementalOfferTypes, EventItemInventory,
    ];

    /// <summary>What happens to a list's delta as a whole, whatever its entries are.</summary>
    public abstract class Entry
    {
        /// <summary>Forgets the delta that the backend accepted, unless it changed since <paramref name="sent"/> was copied.</summary>
        public abstract void Settle(User user, User sent);

        /// <summary>Makes the whole list pending.</summary>
        public abstract void Restart(User user);
    }

    /// <summary>A list of the record, its delta, and the sync that a change asks for.</summary>
    public sealed class Entry<T>(ListOf<T> value, ListOf<T> delta, SyncFlagEnum? flag = null, bool settles = true) : Entry
    {
        public ListOf<T> Value { get; } = value;

        public ListOf<T> Delta { get; } = delta;

        public SyncFlagEnum? Flag { get; } = flag;

        // The delta is often the list itself, so it is replaced and never cleared.
        public override void Settle(User user, User sent)
        {
            if (settles && UserMerge.AreSame(Delta(user), Delta(sent)))
                Delta(user) = [];
        }

        public override void Restart(User user) => Delta(user) = Value(user);
    }
}
