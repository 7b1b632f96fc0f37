/*
 * Builds an invisible icon with a "+score" label, then flies it past the tray once Launch is
 * called. The element destroys itself when the flight ends, so each instance serves a single
 * launch.
 */
namespace Quendral3D.Game.Puzzle;

/// <summary>A seasonal event's icon and the score of one match, which rises from the tray and fades.</summary>
public sealed class EventScoreFloater : Element
{
    private const float FlightSeconds = 1.2f, FadeInSeconds = 0.25f, FadeOutAt = 0.85f, FadeOutSeconds = 0.35f;
    private const float LastAlpha = 0.1f;

    private static readonly Vector2 StartOffset = new(112, 48), EndOffset = new(122, 190);

    public EventScoreFloater(int score, Sprite icon)
    {
        Alpha = 0;
        Children =
        [
            new Picture(icon) { Box = (-18, 0, 32, 32) },
            new Label($"+{score}", 20)
            {
                Box = (24, 0, 48, 28), Align = TextAlign.Left, OutlineColor = Palette.Navy, OutlineWidth = 0.12f, ShadowDrop = 0.08f,
            },
        ];
    }

    public void Launch(Vector2 trayPosition)
    {
        Position = trayPosition + StartOffset;
        // All three tweens share one timeline: fade in from 0 to 0.25 s, fade out from 0.85 to 1.2
        // s, just as the flight ends. The last 0.1 of alpha vanishes with the element.
        Tween.Sequence(this)
            .Insert(0, this.MoveTo(trayPosition + EndOffset, FlightSeconds).SetEase(Ease.InQuad))
            .Insert(0, this.FadeTo(1, FadeInSeconds))
            .Insert(FadeOutAt, this.FadeTo(LastAlpha, FadeOutSeconds))
            .OnComplete(Destroy);
    }
}
