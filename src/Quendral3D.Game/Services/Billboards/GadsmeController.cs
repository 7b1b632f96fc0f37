namespace Quendral3D.Game.Services;

public sealed partial class GadsmeController : Node
{
    public void Init() { }
}
