/*
 * Lays out the window that team event popups share: one dialog whose body holds the content, the
 * warning, the preloader and the sync wait. Content starts inactive and is filled by the subclass,
 * while FitWarning gives the dialog the warning's height instead.
 */
namespace Quendral3D.Game.Teams;

public abstract partial class GuildEventPopup<TArgs>
{
    private readonly Dialog _dialog;

    protected GuildEventPopup(GuildEventTypes eventType, string title, float height)
    {
        (_eventType, _warning) = (eventType, new FetchWarning(OnCloseButtonClicked));
        // The body takes _warning as a child, so the warning has to be assigned before it.
        var body = new Element { Anchor = Anchor.Fill, Size = new(-100, 0), Children = [Content, _warning, _preloader, _sync] };
        Interior = [_dialog = new Dialog(title, height, OnCloseButtonClicked) { Width = 1890, Y = -60, Children = [body] }];
    }

    protected Element Content { get; } = new() { Anchor = Anchor.Fill, Active = false };

    protected static Showcase NewBanner(Color color, Sprite hero, params Node[] children)
    {
        var banner = new Showcase(color, hero) { Anchor = Anchor.Top, Box = (0, -490, 1690, 570), Children = children };
        banner.Picture.Anchor = Anchor.Area(0.015f, 0.02f, 0.41f, 0.94f);
        return banner;
    }

    /// <summary>The window shrinks to the warning when the event cannot be fetched.</summary>
    private void FitWarning() => _dialog.Height = FetchWarning.WindowHeight;
}
