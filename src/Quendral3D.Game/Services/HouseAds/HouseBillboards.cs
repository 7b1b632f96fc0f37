/*
 * Picks the next house card in RefreshStaticAds and, once the caller reports it placed, raises an
 * impression for that same card with zero revenue.
 */
namespace Quendral3D.Game.Services;

/// <summary>The desktop's billboard service, which shows the house cards in turn.</summary>
public sealed class HouseBillboards : IBillboardService
{
    private readonly HouseCards _cards = new();
    private HouseCard? _current;

    public event Action<BillboardImpression>? Impression;

    public Camera? GameCamera { get; set; }

    public string? RefreshStaticAds()
    {
        _current = _cards.Next();
        return ModelLibrary.Has(_current.Clip.billboard) ? _current.Clip.billboard : null;
    }

    public void ReportPlaced()
    {
        if (_current is not { } card)
            return;
        Inbox.Post(() =>
        {
            // Checked when the posted action runs, as the camera may be gone by then.
            if (GameCamera is { IsDestroyed: false })
                Impression.SafeInvoke(new BillboardImpression(card.Id, "USD", NetRevenue: 0));
        });
    }
}
