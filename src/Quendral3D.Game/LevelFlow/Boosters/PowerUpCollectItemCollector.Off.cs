/*
 * Keeps the two places it is given and exposes them; collecting does nothing.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed class PowerUpCollectItemCollector(Element itemsParent, Element targetObject) : Node
{
    public (Element ItemsParent, Element TargetObject) Places => (itemsParent, targetObject);

    public void CollectPowerUpList(List<PowerUpDTO> powerUps) { }
}
