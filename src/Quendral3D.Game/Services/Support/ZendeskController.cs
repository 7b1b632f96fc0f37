namespace Quendral3D.Game.Services;

public sealed partial class ZendeskController : Node;
