namespace Quendral3D.Game.Events;

/// <summary>The pieces that the popups of the live events share, each handed to a skin.</summary>
internal static class EventDialogs
{
    private const float BobUnits = 14, BobSeconds = 1.3f;

    extension(UIStyleController skin)
    {
        /// <summary>A dialog that bears the event's title, unless it is given another.</summary>
        public Dialog NewDialog(float height, Action? onClose, string? title = null)
        {
            var dialog = skin.Swap(new Dialog(title ?? "", height, onClose));
            if (title is null)
                skin.Swap(SkinParts.Title, dialog.Ribbon.Label);
            return dialog;
        }

        /// <summary>The event's illustration, twice as wide as high, for the top of a dialog.</summary>
        public Picture NewScene(string part = SkinParts.Scene) =>
            skin.Swap(part, new Picture { Anchor = Anchor.Top, Box = (0, -570, 1520, 760) });

        /// <summary>The seasonal event's illustration as a strip, four times as wide as high.</summary>
        public Picture NewBanner(float width) =>
            skin.Swap(SkinParts.Banner, new Picture { Anchor = Anchor.Top, Box = (0, -190 - width / 8, width, width / 4) });

        /// <summary>The seasonal event's icon with a large multiplier across its corner.</summary>
        public Element NewMultiplierEmblem(float x, float y, float size, out Label figure) => new()
        {
            Box = (x, y, size, size),
            Children =
            [
                new Rays { Size = new(1.5f * size) },
                Bobbing(skin.Swap(SkinParts.Icon, new Picture { Box = (-0.08f * size, 0, 0.85f * size, 0.85f * size) })),
                figure = skin.Swap(SkinParts.Figure, new Lettering("", 0.27f * size)
                {
                    Box = (0.26f * size, -0.25f * size, size, 0.6f * size),
                }),
            ],
        };
    }

    /// <summary>Adds parts to an element that a factory has made.</summary>
    public static T With<T>(this T element, Node[] parts) where T : Element
    {
        Array.ForEach(parts, part => element.Add(part));
        return element;
    }

    /// <summary>Makes an element float up and down about its place.</summary>
    public static T Bobbing<T>(T element) where T : Element
    {
        element.MoveBy(new Vector2(0, BobUnits), BobSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo).Unscaled();
        return element;
    }
}
