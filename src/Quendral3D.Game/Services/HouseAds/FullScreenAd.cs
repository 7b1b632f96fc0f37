namespace Quendral3D.Game.Services;

/// <summary>A canvas above everything else that takes all input and silences the game for as long as it exists.</summary>
public abstract class FullScreenAd : Canvas
{
    private const int AboveOtherOverlays = CanvasOrder.Overlay + 50;

    private static float _volumeBeforeAd;

    protected FullScreenAd() => (Order, BlocksPointer) = (AboveOtherOverlays, true);

    /// <summary>Appears once the ad may be left; the back key then presses it.</summary>
    public Button CloseButton { get; } = AdWidgets.RoundButton("glyphs/close");

    // One ad may open over another, and only the outermost knows the game's own volume.
    private bool IsOnlyAd => Scenes.FindAll<FullScreenAd>().TrueForAll(ad => ad == this || ad.IsDestroyed);

    protected override void OnCreate()
    {
        if (IsOnlyAd)
            _volumeBeforeAd = Audio.Volume;
        Audio.Volume = 0;
        Time.Hold(this);
    }

    protected override void OnDestroy()
    {
        if (IsOnlyAd)
            Audio.Volume = _volumeBeforeAd;
        Time.Release(this);
    }

    protected override bool OnBackKey()
    {
        if (CloseButton.Active)
            CloseButton.OnClick.SafeInvoke();
        return true;
    }
}
