namespace Quendral3D.Game.Theme;

/// <summary>The game's name as it is always lettered, in fine units.</summary>
public sealed class GameTitle : Lettering
{
    public GameTitle() : base("Quendral <color=#ffd93b>3D</color>", 290) =>
        (Size, OutlineWidth, ShadowDrop, Rotation) = (new Vector2(1900, 400), 0.11f, 0.12f, 4);
}
