/*
 * Fills the menu's shop page with a title and nothing else.
 */
namespace Quendral3D.Game.Store;

public sealed class StoreMenuPage : BaseMenuPage
{
    public StoreMenuPage() : base(MenuPages.StoreMenu) => Interior = [new PageTitle("Shop")];
}
