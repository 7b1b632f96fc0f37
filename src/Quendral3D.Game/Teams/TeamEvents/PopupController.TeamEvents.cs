/*
 * Opens the team events' popups. Each method hands Show a factory and the arguments, so the popup
 * is built when Show calls the factory and not by the caller. The type of the arguments has to fit
 * the popup that the factory makes.
 */
namespace Quendral3D.Game.App;

public sealed partial class PopupController
{
    public void ShowGuildStarChestPopup(GuildStarChestPopupArgs popupArgs) => Show(() => new GuildStarChestPopup(), popupArgs);

    public void ShowGuildStarChestRewardPopup(GuildStarChestRewardPopupArgs popupArgs) =>
        Show(() => new GuildStarChestRewardPopup(), popupArgs);

    public void ShowGuildJoinStarChestPopup(GuildJoinStarChestPopupArgs popupArgs) => Show(() => new GuildJoinStarChestPopup(), popupArgs);

    public void ShowGuildTournamentPopup(GuildTournamentPopupArgs popupArgs) => Show(() => new GuildTournamentPopup(), popupArgs);

    public void ShowGuildJoinStarTournamentPopup(GuildJoinStarTournamentPopupArgs popupArgs) =>
        Show(() => new GuildJoinStarTournamentPopup(), popupArgs);
}
