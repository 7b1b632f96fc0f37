namespace Quendral3D.Game.Events;

/// <summary>
/// Dresses a view in an event's look, when it starts and whenever the event's availability changes. It covers its parent, and
/// plays the event's effect there; the promotion frame's glints play on the paper of the frame handed over instead.
/// </summary>
public class UIStyleController : Element
{
    private readonly EventProviderType _providerType;
    private readonly string _templateID;
    private readonly List<Element> _swappables = [];
    private IStyleConfigProvider? _provider;
    private Particles? _effect;

    public UIStyleController(EventProviderType providerType, string templateID = SkinTemplates.Popup) =>
        (_providerType, _templateID, Anchor) = (providerType, templateID, Anchor.Fill);

    /// <summary>Keeps the look of the player's last event after that has ended.</summary>
    public bool UseLastConfig { get; init; }

    public SEVfxType VfxType { get; init; }

    /// <summary>Names an element after one of the <see cref="SkinParts"/> and hands it to the skin, before this has started.</summary>
    public T Swap<T>(string part, T element) where T : Element
    {
        element.Name = part;
        _swappables.Add(element);
        return element;
    }

    /// <summary>Hands over a dialog's frame and ribbon.</summary>
    public Dialog Swap(Dialog dialog)
    {
        Swap(SkinParts.Ribbon, dialog.Ribbon);
        return Swap(SkinParts.Frame, dialog);
    }

    protected override void OnStart()
    {
        IStyleConfigProvider provider = _providerType switch
        {
            EventProviderType.Streak => Controllers.StreakEventController,
            EventProviderType.ItemCollect => Controllers.ItemCollectEventController,
            _ => Controllers.SeasonalEventController,
        };
        _provider = provider;
        Subscribe(() => provider.OnAvailabilityUpdated += ApplyStyle, () => provider.OnAvailabilityUpdated -= ApplyStyle);
        ApplyStyle();
    }

    private static void Paint(Element element, SEFrameStyle style)
    {
        if (element is Picture picture)
        {
            (picture.Sprite, picture.Tint) = (style.LoadedSprite ?? style.FrameSprite, style.MainColor);
            if (style.PPUM > 0)
                picture.PixelsPerUnitMultiplier = style.PPUM;
        }
        else if (element is Ribbon ribbon)
            ribbon.Color = style.MainColor;
        else if (element is Showcase showcase)
            showcase.Color = style.MainColor;
        else if (element is Shape shape)
            shape.Style = shape is Panel ? Styles.Frame(style.MainColor) : Styles.Card(style.MainColor);
    }

    private void ApplyStyle()
    {
        if (_provider is null || !(UseLastConfig || _provider.IsEventActive()))
            return;

        if (_provider.GetUIConfig(_templateID, UseLastConfig) is not { } config)
        {
            Log.Error($"Cannot find config! {Parent?.Name} {_templateID}");
            return;
        }

        foreach (var element in _swappables)
        {
            if (element is Label label)
                ApplyText(label, config, _provider);
            else if (config.Images.TryGetValue(element.Name, out var style))
                Paint(element, style);
            else
                Log.Warning($"missing image style config for {element.Name} in {_templateID}");
        }

        PlayEffect(_provider.GetSEVFXTemplate(VfxType));
    }

    private void ApplyText(Label label, SEUIStyleConfig config, IStyleConfigProvider provider)
    {
        if (!config.Texts.TryGetValue(label.Name, out var swappable))
        {
            Log.Warning($"missing text style config for {label.Name} in {_templateID}");
            return;
        }

        var style = provider.GetTextStyle(swappable.StyleID);
        (label.OutlineColor, label.Color) = (style.TextMat.Outline, style.MainColor);
        if (swappable.Content.Length > 0)
            label.Text = swappable.Content;
    }

    private void PlayEffect(ParticleEffect? effect)
    {
        if (effect == _effect?.Effect && _effect is { IsDestroyed: false })
            return;

        _effect?.Destroy();
        _effect = effect is not null && EffectParent() is { } parent
            ? parent.Add(new Particles(effect) { Anchor = Anchor.Fill, PlayOnEnable = true })
            : null;
    }

    /// <summary>
    /// Where the effect plays. The effects of the whole screen and of the menu fill the applier's parent, under whatever is drawn
    /// after the applier. The promotion frame's glints belong to a window: played over the applier's parent they would cover the
    /// window's content and the dimmed screen around it, so they play on the window's paper, within it and behind what it holds.
    /// </summary>
    private Element? EffectParent()
    {
        if (VfxType != SEVfxType.PromotionFrame)
            return this;

        var frame = _swappables.Find(element => element.Name == SkinParts.Frame);
        if (frame is null)
            Log.Warning($"no frame for the promotion effect in {Parent?.Name} {_templateID}");
        return frame is Panel panel ? panel.Paper : frame;
    }
}
