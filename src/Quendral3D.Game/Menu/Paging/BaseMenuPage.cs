namespace Quendral3D.Game.Menu;

/// <summary>
/// One of the five pages of the strip. It fills the room between the header and the bottom bar, over the menu's patterned ground.
/// Every page is active for as long as the menu is, whether it is in view or not.
/// </summary>
public abstract class BaseMenuPage : Element
{
    /// <summary>The height of the <see cref="Interior"/> in fine units; its width is <see cref="Units.FineWidth"/>.</summary>
    public const float FineHeight = (Units.CanvasHeight - MenuHeader.BandHeight - MenuUI.BottomBarHeight) * Units.FinePerCanvas;

    protected BaseMenuPage(MenuPages menuPage)
    {
        MenuPage = menuPage;
        InteriorLayer = Add(new FineLayer());
    }

    public MenuPages MenuPage { get; }

    /// <summary>Set after the page's constructor and before its creation step.</summary>
    public MenuUI MenuUI { get; internal set; } = null!;

    /// <summary>The page's layout, in fine units. Set it in the constructor.</summary>
    protected IReadOnlyList<Node> Interior
    {
        get => InteriorLayer.Children;
        init
        {
            foreach (var node in value)
                InteriorLayer.Add(node);
        }
    }

    /// <summary>The layer that holds the <see cref="Interior"/>, for what is added to it later.</summary>
    protected Element InteriorLayer { get; }

    /// <summary>The page has become the current one.</summary>
    public virtual void ShowPage() { }

    /// <summary>Another page has become the current one.</summary>
    public virtual void HidePage() { }

    /// <summary>True keeps the player on this page: swipes and tabs are ignored.</summary>
    public virtual bool IsScrollRestricted() => false;

    /// <summary>True once the menu has been left, so that a late answer can be dropped.</summary>
    public bool IsPageClosed() => !ActiveInHierarchy;

    public static void PlayClickButtonAudio()
    {
        if (ControllerManager.Instance is { } controllers)
            controllers.AudioController.PlayButtonSound();
        else
            Outside.CrashReports.Log("Controller manager instance or audio controller reference was null");
    }
}
