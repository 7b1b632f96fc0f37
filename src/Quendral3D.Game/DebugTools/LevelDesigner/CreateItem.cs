namespace Quendral3D.Game.DebugTools;

/// <summary>One kind of cell on the designer's palette; a press selects it.</summary>
public sealed class CreateItem : Button
{
    private const float PictureSize = 200;

    public CreateItem(BlockType blockType)
    {
        (BlockType, Size) = (blockType, new Vector2(PictureSize));
        OnClick = () => FindAncestor<CreateModePanelUI>()?.CurrentSelectedCreateItem = this;
        Add(blockType == BlockType.Empty
            ? new Picture("glyphs/trash") { Size = Size * 0.7f, Tint = Palette.Ink }
            : new Picture(BlockLooks.PictureOf(blockType)) { Size = Size, Tint = TintOf(blockType) });
        Add(new Lettering(CaptionOf(blockType), TextSize.Small) { Size = Size * 0.8f });
    }

    [Named]
    public BlockType BlockType { get; }

    /// <summary>Tells apart the kinds whose pictures look alike at one size and without their locks.</summary>
    private static string CaptionOf(BlockType type) => type switch
    {
        BlockType.LockableOpen or BlockType.LockableClose => type == BlockType.LockableOpen ? "lock" : "free",
        BlockType.SquareBrick2By2 or BlockType.FullCircleBrick2By2 or BlockType.UltimateBomb2By2 => "2×2",
        _ => "",
    };

    private static Color TintOf(BlockType type) => BlockLooks.IsBrick(type) ? BlockLooks.WeakBrickColor : Color.White;
}
