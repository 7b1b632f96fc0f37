namespace Quendral3D.Game.Menu;

public sealed class MenuScene : Scene
{
    public MenuScene() => Add(new Canvas { Children = [new Backdrop("backgrounds/menu")] });
}
