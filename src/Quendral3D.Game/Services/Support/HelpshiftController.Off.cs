/*
 * Gives breadcrumbs and log lines empty bodies, so they go nowhere.
 */
namespace Quendral3D.Game.Services;

public sealed partial class HelpshiftController
{
    public void LeaveBreadcrumb(string breadcrumb) { }

    public void Log(string message, string tag) { }
}
