namespace Quendral3D.Game.Data;

public sealed partial class UserController
{
    public void InitUser(Action onInitializeUser) => onInitializeUser();

    public void IncreaseSessionCount() { }
}
