namespace Quendral3D.Game.Data;

public sealed partial class SettingsController : Node;
