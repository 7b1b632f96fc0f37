/*
 * Lists the player's stickers as tiles, presents the clicked one and equips it on request. The
 * configs come from the profile controller; the popup sets their highlight and red-dot flags and
 * then has the tiles redraw. A profile update runs Init again, which rebuilds the tiles and
 * selects the equipped sticker.
 */
namespace Quendral3D.Game.Social;

/// <summary>Shows the player's stickers, and equips the chosen one.</summary>
public sealed partial class StickerPopup : Popup
{
    private StickerConfig? _selected;

    private static ProfileController Profile => Controllers.ProfileController;

    protected override void OnCreate()
    {
        // Comes before Init, which reads the stickers from the controller.
        Profile.BuildStickerData();
        Init();
        Subscribe(() => Profile.OnProfileUpdated += Init, () => Profile.OnProfileUpdated -= Init);
    }

    /// <summary>
    /// The config is not the popup's own, so the highlight must not stay on it after closing.
    /// </summary>
    protected override void OnDestroy() => _selected?.showHighlight = false;

    private void Init()
    {
        _content.DestroyChildren();
        foreach (var sticker in Profile.GetStickers())
            _content.Add(new StickerItem(sticker, OnStickerSelected));
        if (Profile.GetCurrentlyEquippedSticker() is { } equipped)
            SetupForSelectedSticker(equipped);
    }

    private void OnStickerSelected(StickerConfig sticker)
    {
        SetupForSelectedSticker(sticker);
    }

    private void SetupForSelectedSticker(StickerConfig sticker)
    {
        // The old highlight goes first, so that clicking the selected sticker again leaves it
        // highlighted.
        _selected?.showHighlight = false;
        _selected = sticker;
        (sticker.showHighlight, sticker.showRedDot) = (true, false);
        Profile.CheckAllUpdatesSeen();
        (_preview.Sprite, _nameText.Text, _descriptionText.Text) = (sticker.stickerImage, sticker.name, sticker.description);
        RefreshUI();
    }

    private void OnEquipButtonClicked()
    {
        Profile.EquipSticker(_selected, RefreshUI);
    }

    private void RefreshUI()
    {
        // EquipSticker gets this method as its callback, and may answer after the popup has
        // closed.
        if (IsDestroyed)
            return;

        _content.FindAll<StickerItem>().ForEach(tile => tile.RefreshUI());
        _equipButton.Active = _selected?.stickerId != Profile.GetCurrentlyEquippedSticker()?.stickerId;
        _equippedText.Active = !_equipButton.Active;
    }
}
