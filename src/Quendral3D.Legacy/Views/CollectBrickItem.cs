namespace Quendral3D.Legacy;

/// <summary>A little brick with an amount beside it, to fly to a counter.</summary>
[Named]
public sealed class CollectBrickItem : Element
{
    private readonly Lettering _amount = new() { Box = (18, 0, 44, 22), Align = TextAlign.Left };

    public CollectBrickItem() => (Size, Children) = (new Vector2(76, 30),
        [new Picture(BlockLooks.PictureOf(BlockType.Brick)) { Box = (-22, 0, 28, 28), Tint = BrickController.RedColor }, _amount]);

    [Named]
    public void Initialize(string collectAmount) => _amount.Text = collectAmount;
}
