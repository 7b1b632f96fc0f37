/*
 * Accepts star counts from callers and does nothing with them.
 */
namespace Quendral3D.Game.Progression;

public sealed partial class QuestController
{
    public void IncreaseQuestStarCollectAmount(int starAmount) { }

    public void SetSessionStarCollectVariables(int starAmount) { }
}
