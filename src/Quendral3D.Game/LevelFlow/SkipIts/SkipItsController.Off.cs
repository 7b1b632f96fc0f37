/*
 * Answers 0 for each product, so none grants skip-its.
 */
namespace Quendral3D.Game.LevelFlow;

public sealed partial class SkipItsController
{
    public int GetSkipItsForOffer(ProductTypes productType) => 0;
}
