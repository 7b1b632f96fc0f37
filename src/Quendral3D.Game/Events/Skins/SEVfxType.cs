namespace Quendral3D.Game.Events;

/// <summary>The places where an event can play an effect.</summary>
public enum SEVfxType
{
    None = 0,
    FullScreen = 1,
    Menuscene = 2,
    PromotionFrame = 3,
}
