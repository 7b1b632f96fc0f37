/*
 * Shows a bare page that has only the title "Lives".
 */
namespace Quendral3D.Game.LevelFlow;

public sealed class LifeMenuPage : BaseMenuPage
{
    public LifeMenuPage() : base(MenuPages.LifeMenu) => Interior = [new PageTitle("Lives")];
}
