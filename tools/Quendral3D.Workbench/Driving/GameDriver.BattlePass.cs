namespace Quendral3D.Workbench.Driving;

public sealed partial class GameDriver
{
    /// <summary>Comes back for a second run, and stands in the menu with a pass just joined and no popup open.</summary>
    public GameDriver JoinBattlePass()
    {
        WaitForSync().Relaunch();
        StandAtLevel(Controllers.ConfigController.BattlePassMinLevel);
        WaitUntil(() => Menu.MainMenuPage.BattlePassBarUI.Active);
        return WaitForSync().WaitForStore().DismissPopups();
    }

    /// <summary>Moves the player on without playing, as if the popup had already shown the progress.</summary>
    public GameDriver SkipBattlePassLevels(int levels)
    {
        Controllers.UserController.SetUserLevel(Controllers.UserController.GetUserLevel() + levels);
        Controllers.BattlePassController.MarkProgressSeen();
        return this;
    }

    /// <summary>Opens the pass from its bar and waits until it takes input.</summary>
    public BattlePassPopup OpenBattlePass()
    {
        Click(Menu.MainMenuPage.BattlePassBarUI);
        return WaitFor<BattlePassPopup>(popup => popup.IsInteractive);
    }

    /// <summary>Scrolls to a cell of the pass and presses its claim button.</summary>
    public void ClaimTier(BattlePassTrackCell cell)
    {
        ScrollTo(cell);
        Click(cell.ClaimButton);
    }
}
