namespace Quendral3D.Game.Data;

public sealed partial class UserController : Node;
