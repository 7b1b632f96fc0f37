namespace Quendral3D.Game.Menu;

public sealed class MenuScene : Scene;
