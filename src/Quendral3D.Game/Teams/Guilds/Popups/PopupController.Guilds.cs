/*
 * Opens the guild popups by handing the class's shared Show a factory for one popup type together
 * with the arguments it needs. The popup is built inside the factory, so when construction
 * happens, and whether it does, is up to Show and not to these methods.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowGuildAdvancedInfoPopup(GuildInfoAdvancedPopupArgs popupArgs) =>
        Show(() => new GuildAdvancedInfoPopup(), popupArgs);

    public void ShowGuildBasicInfoPopup(GuildInfoBasicPopupArgs popupArgs) =>
        Show(() => new GuildBasicInfoPopup(), popupArgs);

    /// <summary>
    /// Takes the same argument type as the basic info popup, so a change to that type reaches both.
    /// </summary>
    public void ShowGuildRenamePopup(GuildInfoBasicPopupArgs popupArgs) =>
        Show(() => new GuildRenamePopup(), popupArgs);

    public void ShowGuildUpdatePopup(GuildUpdatePopupArgs popupArgs) =>
        Show(() => new GuildUpdatePopup(), popupArgs);

    public void ShowGuildLeaveTeamWarningPopup(GuildLeaveTeamAlertPopupArgs popupArgs) =>
        Show(() => new GuildLeaveTeamWarningPopup(), popupArgs);

    public void ShowGuildChangeTeamWarningPopup(GuildChangeTeamAlertPopupArgs popupArgs) =>
        Show(() => new GuildChangeTeamWarningPopup(), popupArgs);

    public void ShowGuildQuestionPopup(GuildQuestionPopupArgs popupArgs) =>
        Show(() => new GuildQuestionPopup(), popupArgs);

    public void ShowGuildBadgeSelectPopup(GuildBadgeSelectPopupArgs popupArgs) =>
        Show(() => new GuildBadgeSelectPopup(), popupArgs);
}
