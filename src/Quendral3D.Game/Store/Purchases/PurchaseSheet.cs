namespace Quendral3D.Game.Store;

/// <summary>The local store's question, buy or cancel, shown above every popup.</summary>
public sealed class PurchaseSheet : Canvas
{
    private readonly Action<bool> _onAnswer;

    public PurchaseSheet(StoreItem product, Action<bool> onAnswer)
    {
        _onAnswer = onAnswer;
        Order = 900;
        Children =
        [
            new Solid(Color.Black.WithAlpha(0.6f)) { BlocksPointer = true },
            new Label($"{product.Title} {product.PriceString}") { Box = (0, 60, 280, 28) },
            new Label("No money is taken") { Box = (0, 25, 280, 18) },
            new Button { Box = (-60, -30, 100, 36), OnClick = () => Answer(false), Children = [new Label("Cancel") { Anchor = Anchor.Fill }] },
            new Button { Box = (60, -30, 100, 36), OnClick = () => Answer(true), Children = [new Label("Buy") { Anchor = Anchor.Fill }] },
        ];
    }

    protected override bool OnBackKey()
    {
        Answer(false);
        return true;
    }

    private void Answer(bool isBought)
    {
        Destroy();
        _onAnswer(isBought);
    }
}
