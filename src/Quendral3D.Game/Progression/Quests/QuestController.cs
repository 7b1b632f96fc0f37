namespace Quendral3D.Game.Progression;

public sealed partial class QuestController : Node;
