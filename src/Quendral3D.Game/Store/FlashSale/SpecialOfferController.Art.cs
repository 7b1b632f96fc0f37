namespace Quendral3D.Game.Store;

public sealed partial class SpecialOfferController
{
    /// <summary>The first is also what the shop's tile wears until it is given another.</summary>
    public static IReadOnlyList<FlashSaleArtSets> ArtSets { get; } = [new("lightning", "Flash Sale"), new("treasure", "Treasure Sale")];

    /// <summary>The name of an art set, in lower case, that replaces the configured one; empty for none.</summary>
    public string OverrideName { get; set; } = "";

    public FlashSaleArtSets? GetFlashSaleTheme()
    {
        string? wanted = OverrideName.Length > 0 ? OverrideName : _sale?.prefabName.ToLowerInvariant();
        return _sale is null ? null : ArtSets.FirstOrDefault(set => set.name == wanted);
    }

    /// <summary>Does nothing without an art set, and does not ask whether the sale is on.</summary>
    public void ShowFlashSalePopup()
    {
        if (GetFlashSaleTheme() is not { } theme)
            return;

        Controllers.PopupController.ShowFlashSalePopup(() => new FlashSalePopup(), theme);
        Prefs.SetInt(LastShownKey, Now);
    }

    /// <summary>The title and pictures that dress a sale.</summary>
    public sealed record FlashSaleArtSets(string name, string popupTitle)
    {
        public Sprite bundleBg => $"store/flash-{name}-tile";

        public Sprite popupBg => $"store/flash-{name}-popup";

        public Sprite chestImg => $"store/flash-{name}";
    }
}
