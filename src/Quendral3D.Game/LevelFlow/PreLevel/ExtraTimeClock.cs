namespace Quendral3D.Game.LevelFlow;

/// <summary>The clock that brings extra time, in a burst of light that sets it off from the heap, in canvas units.</summary>
public sealed class ExtraTimeClock : Element
{
    public ExtraTimeClock()
    {
        Size = new Vector2(140);
        Children =
        [
            new Picture("effects/glow") { Size = new(300) },
            new Rays { Size = new(260) },
            new ModelPreview(ModelLibrary.Get("BoosterClock")) { Anchor = Anchor.Fill },
        ];
    }

    protected override void OnStart() => Controllers.AudioController.PlayBoosterSound();
}
